using System.Security.Cryptography;

namespace Wordspan.Engine;

/// <summary>
/// Replaces a file's content all at once: the bytes go to a temporary file of its own beside it, are flushed
/// to the disk, and the temporary is renamed over the file. A reader, a crash or a power cut finds the old
/// content or the new, never a mix or an empty file, and two writers never share a temporary.
/// </summary>
public static class AtomicFile
{
    const string TemporaryEnding = ".tmp";

    /// <summary>A temporary untouched this long is no write in progress: writes take milliseconds.</summary>
    static readonly TimeSpan LeftoverAge = TimeSpan.FromMinutes(1);

    /// <exception cref="IOException">The folder or the disk refused; the file is as it was, and no temporary is left.</exception>
    /// <exception cref="UnauthorizedAccessException">Likewise, for want of permission.</exception>
    public static void Write(string path, ReadOnlySpan<byte> content)
    {
        Directory.CreateDirectory(Folder(path));
        var temporary = $"{path}.{RandomNumberGenerator.GetHexString(12, lowercase: true)}{TemporaryEnding}";
        try
        {
            // CreateNew: a name that exists belongs to someone else's write.
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(content);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            // A full disk keeps what it has: a half-written temporary would hold space the next save needs.
            TryDelete(temporary);
            throw;
        }
    }

    /// <summary>The temporaries of <paramref name="path"/> left by writes that were cut short (by a kill or a power cut).</summary>
    public static IReadOnlyList<string> Leftovers(string path) =>
        Directory.Exists(Folder(path)) ? [.. Directory.EnumerateFiles(Folder(path), $"{Path.GetFileName(path)}.*{TemporaryEnding}")] : [];

    /// <summary>Removes the <see cref="Leftovers"/> old enough not to be another writer's write in progress.</summary>
    public static void RemoveLeftovers(string path)
    {
        foreach (var leftover in Leftovers(path))
            if (DateTime.UtcNow - File.GetLastWriteTimeUtc(leftover) > LeftoverAge) TryDelete(leftover);
    }

    static string Folder(string path) => Path.GetDirectoryName(Path.GetFullPath(path))!;

    static void TryDelete(string file)
    {
        try { File.Delete(file); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
