using System.Text.Json;
using System.Text.Json.Nodes;
using Wordspan.Engine;

namespace Wordspan.Records;

/// <summary>
/// <c>records.json</c> in the data folder: what the player has achieved (stars and best points, daily results,
/// the word history), kept apart from the saved keys of <c>progress.json</c>.
/// <para>The file is one JSON object of sections, one per owner (<c>"levels"</c>, <c>"daily"</c>, <c>"words"</c>…).
/// An owner reads its own section with <see cref="Read{T}"/> and replaces it whole with <see cref="Write{T}"/>;
/// no owner touches another's. Values are (de)serialized with System.Text.Json in camel case; a section that
/// was never written reads as null. Sections this version does not know are written back as they came.</para>
/// <para>Every write replaces the file at once through <see cref="AtomicFile"/>, so a crash leaves the old
/// records or the new, never a broken file. A file that cannot be read is set aside as
/// <c>records.json.unreadable-DATE-TIME</c> with a warning and the records start empty; one that cannot even be
/// set aside is left as it is, and the run writes nothing over it. A section its owner cannot read is logged and
/// reads as null; the file as it was is copied aside before the owner's next write replaces that section. A write
/// that fails is logged, the records stay in memory for the run, and <see cref="SaveProblem"/> says why.</para>
/// <para>One store per run, reached with <see cref="Of"/>; the host holds the data folder's lock.</para>
/// </summary>
public sealed class RecordsStore
{
    public const string FileName = "records.json";

    /// <summary>Far beyond what years of play write; a larger file is not one of ours.</summary>
    public const int MaxFileBytes = 8 << 20;

    static readonly JsonSerializerOptions JsonOptions = new(JsonSerializerDefaults.Web) { WriteIndented = true };

    readonly string? path;
    readonly Log log;
    readonly JsonObject sections = [];
    readonly HashSet<string> unreadSections = [];
    bool keepsBrokenFile;

    /// <param name="path">The records file; null keeps the records in memory only.</param>
    public RecordsStore(string? path, Log log)
    {
        this.path = path;
        this.log = log;
        if (path is null) return;
        AtomicFile.RemoveLeftovers(path);
        if (File.Exists(path)) Load(path);
    }

    /// <summary>The run's store: the one the host set up, or one in memory only (tests, the bot's trials).</summary>
    public static RecordsStore Of(World world)
    {
        if (world.Services.TryGet<RecordsStore>() is { } store) return store;
        store = new RecordsStore(null, world.Log);
        world.Services.Set(store);
        return store;
    }

    public string? FilePath => path;

    /// <summary>Why the records are not reaching the disk; null while they are.</summary>
    public string? SaveProblem { get; private set; }

    /// <summary>A fresh copy of <paramref name="section"/>, or null if it was never written or cannot be read as a <typeparamref name="T"/>.</summary>
    public T? Read<T>(string section) where T : class
    {
        if (sections[section] is not { } node) return null;
        try
        {
            return node.Deserialize<T>(JsonOptions);
        }
        catch (JsonException e)
        {
            if (unreadSections.Add(section))
                log.Warning($"The records of '{section}' in {path ?? FileName} could not be read ({e.Message}); starting them afresh.");
            return null;
        }
    }

    /// <summary>Replaces <paramref name="section"/> with <paramref name="value"/> and writes the file at once.</summary>
    public void Write<T>(string section, T value) where T : class
    {
        if (unreadSections.Remove(section) && path is not null && File.Exists(path) && !keepsBrokenFile) KeepCopy(path, section);
        sections[section] = JsonSerializer.SerializeToNode(value, JsonOptions);
        Save();
    }

    void Load(string file)
    {
        try
        {
            var root = JsonNode.Parse(RegularFile.ReadText(file, MaxFileBytes)) as JsonObject
                       ?? throw new JsonException("the file does not hold a JSON object");
            foreach (var (name, node) in root) sections[name] = node?.DeepClone();
        }
        // A key given twice surfaces as an ArgumentException while the object is read.
        catch (Exception e) when (e is JsonException or ArgumentException or IOException or UnauthorizedAccessException)
        {
            sections.Clear();
            SetAside(file, e.Message);
        }
    }

    void SetAside(string file, string reason)
    {
        try
        {
            var aside = UnreadableFile.MoveAside(file);
            log.Warning($"The records file {file} could not be read ({reason}); kept aside as {aside}. Starting with no records.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            keepsBrokenFile = true;
            SaveProblem = $"the records file {file} cannot be read, nor set aside ({e.Message}); it is left as it is and no records are saved";
            log.Warning($"The records file {file} could not be read ({reason}), nor set aside ({e.Message}). " +
                        "Starting with no records; this run saves none, so that the file stays as it is.");
        }
    }

    void KeepCopy(string file, string section)
    {
        try
        {
            log.Warning($"The records file {file} is copied to {UnreadableFile.CopyAside(file)} before '{section}' is written afresh.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"The records file {file} could not be copied aside ({e.Message}); '{section}' is written afresh.");
        }
    }

    void Save()
    {
        if (path is null) return;
        if (keepsBrokenFile)
        {
            log.Warning($"Records are not saved: {SaveProblem}.");
            return;
        }
        try
        {
            AtomicFile.Write(path, JsonSerializer.SerializeToUtf8Bytes(sections, JsonOptions));
            if (SaveProblem is not null) log.Info($"Records are saved to {path} again.");
            SaveProblem = null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            SaveProblem = $"records cannot be saved to {path}: {e.Message}";
            log.Warning($"Could not save records to {path}: {e.Message}");
        }
    }
}
