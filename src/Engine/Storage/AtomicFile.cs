using System.Security.Cryptography;

namespace Wordspan.Engine;

/// <summary>
/// Replaces a file's content all at once: the bytes go to a temporary file of its own beside it, are flushed
/// to the disk, and the temporary is renamed over the file. A reader, a crash or a power cut finds the old
/// content or the new, never a mix or an empty file, and two writers never share a temporary.
/// <para>A symbolic link is written through: the file it leads to takes the new content, beside it, and the link
/// stays a link (a player may keep a file elsewhere, or shared, and link it into the data folder).</para>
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
        path = Target(path);
        Directory.CreateDirectory(Folder(path));
        var temporary = $"{path}.{RandomNumberGenerator.GetHexString(HexDigits, lowercase: true)}{TemporaryEnding}";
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
    public static IReadOnlyList<string> Leftovers(string path)
    {
        try { path = Target(path); }
        catch (IOException) { } // links in a loop: no write ever got through them
        return Directory.Exists(Folder(path)) ? [.. Directory.EnumerateFiles(Folder(path), $"{Path.GetFileName(path)}.*{TemporaryEnding}")] : [];
    }

    /// <summary>
    /// Removes every temporary of <paramref name="folder"/>, however new: for the holder of the folder's
    /// <see cref="DataFolderLock"/>, with whom no other writer shares it, as soon as it holds it.
    /// </summary>
    public static void RemoveAllLeftovers(string folder)
    {
        foreach (var file in Directory.EnumerateFiles(folder, $"*.*{TemporaryEnding}"))
            if (IsTemporary(Path.GetFileName(file))) TryDelete(file);
    }

    /// <summary>Whether <paramref name="name"/> is the name <see cref="Write"/> gives a temporary: FILE.HEX.tmp, twelve hex digits.</summary>
    static bool IsTemporary(string name)
    {
        var stem = name.AsSpan(0, name.Length - TemporaryEnding.Length);
        return stem.Length > HexDigits + 1 && stem[^(HexDigits + 1)] == '.' && !stem[^HexDigits..].ContainsAnyExcept(Hex);
    }

    const int HexDigits = 12;

    static readonly System.Buffers.SearchValues<char> Hex = System.Buffers.SearchValues.Create("0123456789abcdef");

    /// <summary>The file <paramref name="path"/> leads to: itself, or the last file of a chain of links, which may not exist yet.</summary>
    /// <exception cref="IOException">The links go round in a loop.</exception>
    static string Target(string path)
    {
        if (new FileInfo(path) is not { LinkTarget: not null } link) return path;
        // The system gives up on a loop after some forty links, and .NET then hands back a link.
        var target = link.ResolveLinkTarget(returnFinalTarget: true)!;
        return target.LinkTarget is null ? target.FullName : throw new IOException($"{path} is a symbolic link in a loop of links");
    }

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
