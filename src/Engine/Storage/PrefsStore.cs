using System.Buffers;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Wordspan.Engine;

/// <summary>
/// Saved integers and floats by key, kept in a small JSON file (a <see cref="JsonObjectFile"/>). Every change is
/// written at once through <see cref="AtomicFile"/>, so a crash leaves the old file or the new one, never a broken one; sections of
/// the file this version does not know are written back as they came. A file that cannot be read is kept
/// aside under a name of its own and the game goes on from the defaults; one that cannot even be set aside
/// is left as it is, and the run saves nothing over it. A write that fails is logged, the value stays in
/// memory for the rest of the run, and <see cref="SaveProblem"/> says why until a save succeeds again.
/// <para>One store writes a file at a time: the host holds the data folder's <see cref="DataFolderLock"/>.</para>
/// </summary>
public sealed class PrefsStore
{
    /// <summary>Far beyond any save the game writes; a larger file is not one of ours.</summary>
    public const int MaxFileBytes = 1 << 20;

    const string IntsSection = "ints", FloatsSection = "floats";

    readonly JsonObjectFile? file;
    readonly Log log;
    readonly Dictionary<string, int> ints = [];
    readonly Dictionary<string, float> floats = [];
    readonly JsonObject otherSections = [];

    /// <param name="path">The save file; null keeps the values in memory only.</param>
    public PrefsStore(string? path, Log log)
    {
        this.log = log;
        if (path is null) return;
        file = new JsonObjectFile(path, MaxFileBytes, "save file", "progress", log);
        if (!file.Load(Read))
        {
            ints.Clear();
            floats.Clear();
            otherSections.Clear();
        }
    }

    public string? FilePath => file?.Path;

    /// <summary>Why progress is not reaching the disk, for the log and for the game to tell the player; null while it is.</summary>
    public string? SaveProblem => file?.SaveProblem;

    public bool HasKey(string key) => ints.ContainsKey(key) || floats.ContainsKey(key);

    public bool HasInt(string key) => ints.ContainsKey(key);

    public bool HasFloat(string key) => floats.ContainsKey(key);

    /// <summary>
    /// Copies the file aside as it is, with a warning that ends with <paramref name="reason"/>, before values the game
    /// cannot use (named by <paramref name="keys"/>) are written afresh.
    /// </summary>
    public void KeepCopy(string reason, string keys) => file?.KeepCopy(reason, keys);

    public int GetInt(string key, int defaultValue = 0) => ints.TryGetValue(key, out var v) ? v : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) => floats.TryGetValue(key, out var v) ? v : defaultValue;

    public void SetInt(string key, int value)
    {
        floats.Remove(key);
        ints[key] = value;
        Save();
    }

    /// <summary>Saves a finite value; NaN or an infinity, which the file cannot hold, is logged and changes nothing.</summary>
    public void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value))
        {
            log.Warning($"Not saved: '{key}' cannot be set to {value}.");
            return;
        }
        ints.Remove(key);
        floats[key] = value;
        Save();
    }

    void Read(JsonObject root)
    {
        foreach (var (key, node) in Section(root, IntsSection)) ints[key] = node.GetValue<int>();
        foreach (var (key, node) in Section(root, FloatsSection))
            floats[key] = node.GetValue<float>() is var value && float.IsFinite(value)
                ? value
                : throw new JsonException($"'{FloatsSection}.{key}' is beyond the range of a float");
        foreach (var (name, node) in root)
            if (name is not (IntsSection or FloatsSection)) otherSections[name] = node?.DeepClone();
    }

    static IEnumerable<(string Key, JsonValue Value)> Section(JsonObject root, string name)
    {
        if (!root.TryGetPropertyValue(name, out var section) || section is null) yield break;
        if (section is not JsonObject entries) throw new JsonException($"'{name}' is not an object");
        foreach (var (key, value) in entries)
            yield return (key, value as JsonValue ?? throw new JsonException($"'{name}.{key}' is not a number"));
    }

    void Save() => file?.Save(Serialize());

    // Written by hand rather than serialized: the serializer's reflection costs the first save tens of milliseconds.
    byte[] Serialize()
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteStartObject(IntsSection);
            foreach (var (key, value) in ints) w.WriteNumber(key, value);
            w.WriteEndObject();
            w.WriteStartObject(FloatsSection);
            foreach (var (key, value) in floats) w.WriteNumber(key, value);
            w.WriteEndObject();
            foreach (var (name, node) in otherSections)
            {
                w.WritePropertyName(name);
                if (node is null) w.WriteNullValue();
                else node.WriteTo(w);
            }
            w.WriteEndObject();
        }
        return buffer.WrittenSpan.ToArray();
    }
}
