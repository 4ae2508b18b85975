using System.Text.Json;
using System.Text.Json.Nodes;

namespace Wordspan.Engine;

/// <summary>
/// A JSON object kept whole in a data file, as the game's stores keep theirs. Opening removes the leftovers of
/// writes cut short; a file that cannot be read is set aside (<see cref="UnreadableFile"/>) with a warning and
/// the store starts from its defaults; one that cannot even be set aside is left as it is, and the run writes
/// nothing over it. Every save replaces the file at once through <see cref="AtomicFile"/>; a save that fails is
/// logged, and <see cref="SaveProblem"/> says why until one succeeds again.
/// </summary>
public sealed class JsonObjectFile
{
    readonly int maxBytes;
    readonly string kind, contents;
    readonly Log log;
    bool keepsBrokenFile;

    /// <param name="kind">What the file is, for the messages: "save file".</param>
    /// <param name="contents">What it holds, for the messages: "progress".</param>
    public JsonObjectFile(string path, int maxBytes, string kind, string contents, Log log)
    {
        (Path, this.maxBytes, this.kind, this.contents, this.log) = (path, maxBytes, kind, contents, log);
        AtomicFile.RemoveLeftovers(path);
    }

    public string Path { get; }

    /// <summary>Why the store's changes are not reaching the disk; null while they are.</summary>
    public string? SaveProblem { get; private set; }

    /// <summary>
    /// Hands the file's object to <paramref name="read"/>, which throws a <see cref="JsonException"/> (or the
    /// exception of a value of the wrong kind) for content it cannot take; false, with the file set aside, when
    /// the file or its content could not be read. No file reads as an empty store.
    /// </summary>
    public bool Load(Action<JsonObject> read) =>
        LoadBytes(json => read(JsonNode.Parse(json.Span) as JsonObject ?? throw NotAnObject()));

    public static JsonException NotAnObject() => new("the file does not hold a JSON object");

    /// <summary>
    /// <see cref="Load(Action{JsonObject})"/> for a large file: <paramref name="read"/> gets the file's bytes and
    /// takes the object apart itself, since a tree of nodes for a megabyte of text takes tens of milliseconds.
    /// </summary>
    public bool LoadBytes(Action<ReadOnlyMemory<byte>> read)
    {
        if (!File.Exists(Path)) return true;
        try
        {
            read(RegularFile.ReadBytes(Path, maxBytes));
            return true;
        }
        // A key given twice surfaces as an ArgumentException while the object is read.
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException or ArgumentException
                                      or IOException or UnauthorizedAccessException)
        {
            SetAside(e.Message);
            return false;
        }
    }

    void SetAside(string reason)
    {
        try
        {
            var aside = UnreadableFile.MoveAside(Path);
            log.Warning($"The {kind} {Path} could not be read ({reason}); kept aside as {aside}. Starting from the defaults.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            keepsBrokenFile = true;
            SaveProblem = $"the {kind} {Path} cannot be read, nor set aside ({e.Message}); it is left as it is and nothing is saved";
            log.Warning($"The {kind} {Path} could not be read ({reason}), nor set aside ({e.Message}). " +
                        "Starting from the defaults; this run saves nothing, so that the file stays as it is.");
        }
    }

    /// <summary>
    /// Copies the file aside, as it is, before a part of it that could not be read is written afresh; warns
    /// either way. Nothing happens to a file that is missing or kept as it is.
    /// </summary>
    public void KeepCopy(string part) => KeepCopy($"before '{part}' is written afresh", part);

    /// <summary>
    /// <see cref="KeepCopy(string)"/>, the warning ending with <paramref name="reason"/>: "is copied to COPY REASON."
    /// </summary>
    public void KeepCopy(string reason, string part)
    {
        if (keepsBrokenFile || !File.Exists(Path)) return;
        try
        {
            log.Warning($"The {kind} {Path} is copied to {UnreadableFile.CopyAside(Path)} {reason}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"The {kind} {Path} could not be copied aside ({e.Message}); '{part}' is written afresh.");
        }
    }

    public void Save(ReadOnlySpan<byte> content)
    {
        if (keepsBrokenFile)
        {
            log.Warning($"Not saved: {SaveProblem}.");
            return;
        }
        try
        {
            AtomicFile.Write(Path, content);
            if (SaveProblem is not null) log.Info($"Saving {contents} to {Path} works again.");
            SaveProblem = null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            SaveProblem = $"{contents} cannot be saved to {Path}: {e.Message}";
            log.Warning($"Could not save {contents} to {Path}: {e.Message}");
        }
    }
}
