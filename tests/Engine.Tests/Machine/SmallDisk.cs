namespace Wordspan.Engine.Tests.Machine;

/// <summary>
/// A tmpfs of a few hundred kilobytes on a fresh folder, which a test fills to the last byte and frees
/// again: a full disk without filling the real one. Mounting needs root on Linux; elsewhere tests that use
/// it are skipped with <see cref="SkipReason"/>.
/// </summary>
internal sealed class SmallDisk : IDisposable
{
    public static string? SkipReason { get; } = Probe();

    public SmallDisk(int kilobytes = 512)
    {
        Path = Directory.CreateTempSubdirectory("small-disk-").FullName;
        OddFiles.Run("mount", "-t", "tmpfs", "-o", $"size={kilobytes}k", "tmpfs", Path);
    }

    public string Path { get; }

    public string this[string relative] => System.IO.Path.Combine(Path, relative);

    string Filler => this["filler"];

    /// <summary>Writes a filler file until the disk refuses even one more byte.</summary>
    public void Fill()
    {
        using var filler = new FileStream(Filler, FileMode.Append, FileAccess.Write, FileShare.None, bufferSize: 0);
        foreach (var block in new[] { new byte[4096], new byte[1] })
        {
            try { while (true) filler.Write(block); }
            catch (IOException) { }
        }
    }

    public void Free() => File.Delete(Filler);

    public void Dispose()
    {
        OddFiles.Run("umount", "-l", Path);
        Directory.Delete(Path, recursive: true);
    }

    static string? Probe()
    {
        if (!OperatingSystem.IsLinux() || !Environment.IsPrivilegedProcess) return "Needs root on Linux, to mount a small tmpfs.";
        try
        {
            new SmallDisk(64).Dispose();
            return null;
        }
        catch (Exception e) when (e is InvalidOperationException or IOException or System.ComponentModel.Win32Exception)
        {
            return $"Cannot mount a small tmpfs here: {e.Message}";
        }
    }
}

/// <summary>A test on a <see cref="SmallDisk"/>: skipped where one cannot be mounted, with the reason in its name, since
/// dotnet test shows a skipped test's name at every verbosity and its reason only at the detailed one.</summary>
public sealed class SmallDiskFactAttribute : FactAttribute
{
    public SmallDiskFactAttribute([System.Runtime.CompilerServices.CallerMemberName] string test = "") =>
        (Skip, DisplayName) = (SmallDisk.SkipReason, SmallDisk.SkipReason is null ? null : $"{test} [skipped: {SmallDisk.SkipReason}]");
}
