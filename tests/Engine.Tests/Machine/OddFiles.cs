using System.Diagnostics;

namespace Wordspan.Engine.Tests.Machine;

/// <summary>Files of the kinds a hostile or unlucky machine puts where the game expects its own.</summary>
internal static class OddFiles
{
    public static void Fifo(string path) => Run("mkfifo", path);

    /// <summary>
    /// Makes <paramref name="file"/> refuse to be renamed or replaced, even by root, until the result is
    /// disposed: the immutable flag (or, where the file system has none, the file mounted over itself); a
    /// user who is not root gets a folder that takes no new names instead.
    /// </summary>
    public static IDisposable Unmovable(string file)
    {
        if (OperatingSystem.IsWindows()) throw new PlatformNotSupportedException("Unmovable files are made on Unix only.");
        if (!Environment.IsPrivilegedProcess)
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(file))!;
            var mode = File.GetUnixFileMode(folder);
            File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
            return new Undo(() =>
            {
                if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(folder, mode);
            });
        }
        try
        {
            Run("chattr", "+i", file);
            return new Undo(() => Run("chattr", "-i", file));
        }
        catch (InvalidOperationException)
        {
            Run("mount", "--bind", file, file);
            return new Undo(() => Run("umount", file));
        }
    }

    public static void Run(string command, params string[] args)
    {
        var start = new ProcessStartInfo(command) { RedirectStandardError = true, UseShellExecute = false };
        foreach (var arg in args) start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0) throw new InvalidOperationException($"{command} {string.Join(' ', args)} failed: {errors}");
    }

    sealed class Undo(Action undo) : IDisposable
    {
        public void Dispose() => undo();
    }
}
