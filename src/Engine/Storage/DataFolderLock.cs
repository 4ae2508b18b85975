namespace Wordspan.Engine;

/// <summary>
/// One running game per data folder: a run holds the folder's lock file open, shut to every other opener,
/// and a second run finds it taken. The system lets go of it when the process ends, however it ends, so a
/// killed run never leaves the folder locked. Taking it removes the temporaries of writes that an earlier run's
/// end cut short: no one else writes there while it is held.
/// <para>While held, the lock file says "running"; letting go of it empties it. A run that finds it saying so
/// follows one that never closed: killed, cut off by a power cut, or crashed in native code, which ends the
/// process without a word.</para>
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "wordspan.lock";

    static readonly byte[] Running = "running\n"u8.ToArray();

    readonly FileStream file;

    DataFolderLock(FileStream file)
    {
        this.file = file;
        try
        {
            LastRunClosed = file.Length == 0;
            file.SetLength(0);
            file.Write(Running);
        }
        catch (IOException)
        {
            // A full disk: the lock holds all the same, and the next run cannot tell how this one ended.
        }
    }

    /// <summary>False when the run before this one on the folder ended without letting go of the lock.</summary>
    public bool LastRunClosed { get; } = true;

    /// <summary>The lock of <paramref name="folder"/> (made if need be), or null while another process holds it.</summary>
    /// <exception cref="IOException">The folder or its lock file cannot be made.</exception>
    /// <exception cref="UnauthorizedAccessException">Likewise, for want of permission.</exception>
    public static DataFolderLock? TryTake(string folder)
    {
        Directory.CreateDirectory(folder);
        try
        {
            var taken = new DataFolderLock(new FileStream(Path.Combine(folder, FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None,
                // Unbuffered: on a full disk a write that failed must not be tried again as the lock closes.
                bufferSize: 0));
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

    public void Dispose()
    {
        try { file.SetLength(0); }
        catch (IOException) { } // the next run warns of a run that did not close; nothing is lost
        file.Dispose();
    }
}
