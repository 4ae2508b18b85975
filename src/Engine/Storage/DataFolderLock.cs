namespace Wordspan.Engine;

/// <summary>
/// One running game per data folder: a run holds the folder's lock file open, shut to every other opener,
/// and a second run finds it taken. The system lets go of it when the process ends, however it ends, so a
/// killed run never leaves the folder locked. Taking it removes the temporaries of writes that an earlier run's
/// end cut short: no one else writes there while it is held.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "wordspan.lock";

    readonly FileStream file;

    DataFolderLock(FileStream file) => this.file = file;

    /// <summary>The lock of <paramref name="folder"/> (made if need be), or null while another process holds it.</summary>
    /// <exception cref="IOException">The folder or its lock file cannot be made.</exception>
    /// <exception cref="UnauthorizedAccessException">Likewise, for want of permission.</exception>
    public static DataFolderLock? TryTake(string folder)
    {
        Directory.CreateDirectory(folder);
        try
        {
            var taken = new DataFolderLock(new FileStream(Path.Combine(folder, FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
            AtomicFile.RemoveAllLeftovers(folder);
            return taken;
        }
        catch (IOException e) when (HeldElsewhere(e))
        {
            return null;
        }
    }

    // A file shut to others: Windows says so with a sharing violation; elsewhere .NET takes an exclusive
    // flock, and a held one fails with EWOULDBLOCK, which the exception carries as its code.
    static bool HeldElsewhere(IOException e) =>
        OperatingSystem.IsWindows() ? (e.HResult & 0xFFFF) is 32 or 33
        : OperatingSystem.IsMacOS() || OperatingSystem.IsFreeBSD() ? e.HResult == 35
        : e.HResult == 11;

    public void Dispose() => file.Dispose();
}
