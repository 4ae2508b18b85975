using System.Text;

namespace Wordspan.Engine;

/// <summary>
/// Opening a file that should be an ordinary one, so that a pipe, a device or a huge file put in its place
/// gets a clear error instead of hanging the game or filling its memory.
/// </summary>
public static class RegularFile
{
    /// <summary>The text of <paramref name="path"/>, which must be a regular file of at most <paramref name="maxBytes"/> bytes.</summary>
    /// <exception cref="IOException">The file is missing, empty, not a regular file, too large or unreadable; the message says which.</exception>
    /// <exception cref="UnauthorizedAccessException">The file may not be read.</exception>
    public static string ReadText(string path, int maxBytes) => Encoding.UTF8.GetString(ReadBytes(path, maxBytes).Span);

    /// <summary><see cref="ReadText"/>'s bytes, as the file holds them.</summary>
    public static ReadOnlyMemory<byte> ReadBytes(string path, int maxBytes)
    {
        // Pipes and devices report no length, and opening a pipe waits for a writer: refuse them before opening.
        var info = new FileInfo(path);
        if (info.LinkTarget is not null) info = info.ResolveLinkTarget(returnFinalTarget: true) as FileInfo ?? info;
        var length = info.Length;
        if (length == 0) throw new IOException($"{path} is empty or is not a regular file (a pipe or a device)");
        if (length > maxBytes) throw new IOException($"{path} holds {length} bytes, more than the {maxBytes} any real one could");

        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        // Read one byte past the length: a file that grows while it is read is read on, and refused past the limit.
        var buffer = new byte[length + 1];
        var read = stream.ReadAtLeast(buffer, buffer.Length, throwOnEndOfStream: false);
        while (read == buffer.Length && read <= maxBytes)
        {
            Array.Resize(ref buffer, (int)Math.Min(2L * buffer.Length, maxBytes + 1L));
            read += stream.ReadAtLeast(buffer.AsSpan(read), buffer.Length - read, throwOnEndOfStream: false);
        }
        if (read > maxBytes) throw new IOException($"{path} holds more than the {maxBytes} bytes any real one could");
        return buffer.AsMemory(0, read);
    }

    /// <summary>A new, empty file at <paramref name="path"/> to write to, replacing a regular file there.</summary>
    /// <exception cref="IOException">Something other than a regular file stands there, or the file cannot be made.</exception>
    /// <exception cref="UnauthorizedAccessException">The file may not be written.</exception>
    public static FileStream Create(string path)
    {
        // Opened for reading as well, since opening a pipe only to write waits for a reader; a pipe cannot
        // seek, and a device cannot be emptied, so both are told apart from a file here.
        var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.Read);
        try
        {
            if (!stream.CanSeek) throw new IOException($"{path} is not a regular file (a pipe or a socket)");
            try { stream.SetLength(0); }
            catch (IOException e) { throw new IOException($"{path} is not a regular file ({e.Message})", e); }
            return stream;
        }
        catch
        {
            stream.Dispose();
            throw;
        }
    }
}
