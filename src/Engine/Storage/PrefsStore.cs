using System.Text.Json;
using System.Text.Json.Nodes;

namespace Wordspan.Engine;

/// <summary>
/// Saved integers and floats by key, kept in a small JSON file. Every change is written at once and
/// atomically (a temporary file, flushed, renamed over the old one), so a crash leaves the old file or the
/// new one, never a broken one. A file that cannot be read is kept aside and the game goes on from the
/// defaults; a write that fails is logged and the value stays in memory for the rest of the run.
/// </summary>
public sealed class PrefsStore
{
    readonly string? path;
    readonly Log log;
    readonly Dictionary<string, int> ints = [];
    readonly Dictionary<string, float> floats = [];

    /// <param name="path">The save file; null keeps the values in memory only.</param>
    public PrefsStore(string? path, Log log)
    {
        this.path = path;
        this.log = log;
        if (path is not null && File.Exists(path)) Load(path);
    }

    public string? FilePath => path;

    public bool HasKey(string key) => ints.ContainsKey(key) || floats.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) => ints.TryGetValue(key, out var v) ? v : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) => floats.TryGetValue(key, out var v) ? v : defaultValue;

    public void SetInt(string key, int value)
    {
        floats.Remove(key);
        ints[key] = value;
        Save();
    }

    public void SetFloat(string key, float value)
    {
        ints.Remove(key);
        floats[key] = value;
        Save();
    }

    void Load(string file)
    {
        try
        {
            var root = JsonNode.Parse(File.ReadAllText(file)) as JsonObject
                       ?? throw new JsonException("the file does not hold a JSON object");
            foreach (var (key, node) in Section(root, "ints")) ints[key] = node.GetValue<int>();
            foreach (var (key, node) in Section(root, "floats"))
                floats[key] = node.GetValue<float>() is var value && float.IsFinite(value)
                    ? value
                    : throw new JsonException($"'floats.{key}' is beyond the range of a float");
        }
        // A key given twice surfaces as an ArgumentException while the object is read.
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException or ArgumentException
                                      or IOException or UnauthorizedAccessException)
        {
            ints.Clear();
            floats.Clear();
            var aside = $"{file}.unreadable-{DateTime.UtcNow:yyyyMMdd-HHmmss}";
            try { File.Move(file, aside, overwrite: true); }
            catch (IOException) { aside = "(could not be moved)"; }
            log.Warning($"The save file {file} could not be read ({e.Message}); kept aside as {aside}. Starting from the defaults.");
        }
    }

    static IEnumerable<(string Key, JsonValue Value)> Section(JsonObject root, string name)
    {
        if (!root.TryGetPropertyValue(name, out var section) || section is null) yield break;
        if (section is not JsonObject entries) throw new JsonException($"'{name}' is not an object");
        foreach (var (key, value) in entries)
            yield return (key, value as JsonValue ?? throw new JsonException($"'{name}.{key}' is not a number"));
    }

    void Save()
    {
        if (path is null) return;
        var temporary = path + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                Write(stream);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Could not save progress to {path}: {e.Message}");
        }
    }

    // Written by hand rather than serialized: the serializer's reflection costs the first save tens of milliseconds.
    void Write(Stream stream)
    {
        using var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        w.WriteStartObject();
        w.WriteStartObject("ints");
        foreach (var (key, value) in ints) w.WriteNumber(key, value);
        w.WriteEndObject();
        w.WriteStartObject("floats");
        foreach (var (key, value) in floats) w.WriteNumber(key, value);
        w.WriteEndObject();
        w.WriteEndObject();
    }
}
