using System.Buffers;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Wordspan.Engine;

namespace Wordspan.Records;

/// <summary>
/// <c>records.json</c> in the data folder: what the player has achieved (stars and best points, daily results,
/// the word history), kept apart from the saved keys of <c>progress.json</c>.
/// <para>The file is one JSON object of sections, one per owner (<c>"levels"</c>, <c>"daily"</c>, <c>"words"</c>…).
/// An owner reads its own section with <see cref="Read{T}"/> and replaces it whole with <see cref="Write{T}"/>;
/// no owner touches another's. Values are (de)serialized with System.Text.Json in camel case, the game's own
/// sections by generated code (<see cref="RecordsJson"/>); a section that was never written reads as null.
/// Sections this version does not know are written back as they came.</para>
/// <para>Each section is kept as its JSON text, as it stands in the file: a word history of years is a megabyte
/// or more, and a tree of nodes for it cost the start tens of milliseconds and each word's frame as many.</para>
/// <para>The file is a <see cref="JsonObjectFile"/>, as the save file is: every write replaces it at once, so a crash
/// leaves the old records or the new, never a broken file. A file that cannot be read is set aside as
/// <c>records.json.unreadable-DATE-TIME</c> with a warning and the records start empty; one that cannot even be
/// set aside is left as it is, and the run writes nothing over it. A section its owner cannot read is logged and
/// reads as null; the file as it was is copied aside before the owner's next write replaces that section. A write
/// that fails is logged, the records stay in memory for the run, and <see cref="SaveProblem"/> says why.</para>
/// <para>A store made to write in the background puts the file together and writes it on a worker, one write after
/// another in the order they were made, so that a word's frame never waits for the disk; a section is written
/// again only once its last write is on the disk, so a word is saved before the next one is kept.
/// <see cref="Dispose"/> waits for the writes still going.</para>
/// <para>One store per run, reached with <see cref="Of"/>; the host holds the data folder's lock.</para>
/// </summary>
public sealed class RecordsStore : IDisposable
{
    public const string FileName = "records.json";

    /// <summary>Far beyond what years of play write; a larger file is not one of ours.</summary>
    public const int MaxFileBytes = 8 << 20;

    // The game's own sections have generated (de)serializers; any other type a caller keeps is read by reflection.
    static readonly JsonSerializerOptions JsonOptions = new(JsonSerializerDefaults.Web)
    {
        WriteIndented = true,
        TypeInfoResolver = JsonTypeInfoResolver.Combine(RecordsJson.Default, new DefaultJsonTypeInfoResolver()),
    };

    static int prepared;

    readonly JsonObjectFile? file;
    readonly Log log;
    readonly OrderedDictionary<string, ReadOnlyMemory<byte>> sections = [];
    readonly HashSet<string> unreadSections = [];
    // Where sections are serialized and the file is put together, kept from one write to the next; the worker
    // has its own for the file.
    readonly ArrayBufferWriter<byte> scratch = new(), fileScratch = new();
    readonly bool inBackground;
    // The last of the writes queued on the worker, the one that holds each section's latest value, and the text of
    // the sections handed over to the worker, still being serialized there.
    Task saving = Task.CompletedTask;
    readonly Dictionary<string, Task> savingSection = [];
    readonly Dictionary<string, Task<ReadOnlyMemory<byte>>> serializing = [];

    /// <param name="path">The records file; null keeps the records in memory only.</param>
    /// <param name="inBackground">Whether the file is written on a worker (the game's run) or at once (tools, tests).</param>
    public RecordsStore(string? path, Log log, bool inBackground = false)
    {
        (this.log, this.inBackground) = (log, inBackground);
        if (path is null) return;
        file = new JsonObjectFile(path, MaxFileBytes, "records file", "records", log);
        if (!file.LoadBytes(Take)) sections.Clear();
    }

    /// <summary>Keeps each section of the file's object as the part of the file that holds it.</summary>
    void Take(ReadOnlyMemory<byte> file)
    {
        var reader = new Utf8JsonReader(file.Span);
        if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject) throw JsonObjectFile.NotAnObject();
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var name = reader.GetString()!;
            reader.Read();
            var start = (int)reader.TokenStartIndex;
            reader.Skip();
            if (!sections.TryAdd(name, file[start..(int)reader.BytesConsumed]))
                throw new JsonException($"the section '{name}' is given twice");
        }
        // Past the object's end the reader throws on anything but white space.
        while (reader.Read()) { }
    }

    /// <summary>
    /// Sets up the sections' serializers on a worker, once a run; the game scene asks for it as it starts, under the
    /// loading cover: the frame the cover lifts reads the level's best points, and a first read of a section held
    /// it for some 7 ms. At the start of the run it slowed the home screen's start by some 9 ms; it costs some 3 MB
    /// of memory.
    /// Generated code still configures each type, and each type inside it, at its first use: that held the frame
    /// of the first word submitted for some 10 ms. Empty sections are then written as a file is, read back and
    /// taken apart again, so that the code of those steps is ready too.
    /// </summary>
    public static void PrepareInBackground()
    {
        if (Interlocked.Exchange(ref prepared, 1) == 0) Task.Run(PrepareSerializers);
    }

    static void PrepareSerializers()
    {
        var configured = new HashSet<Type>();
        var infos = RecordsJson.SectionTypes.Select(type => Configure(type, configured)).ToList();
        var sample = new RecordsStore(null, new Log());
        for (var i = 0; i < infos.Count; i++)
            if (infos[i].CreateObject?.Invoke() is { } empty) sample.sections[$"section {i}"] = Section(empty, infos[i], sample.scratch);
        var read = new RecordsStore(null, new Log());
        read.Take(ToJson(sample.scratch, sample.sections).ToArray());
        for (var i = 0; i < infos.Count; i++)
            if (read.sections.TryGetValue($"section {i}", out var json)) JsonSerializer.Deserialize(json.Span, infos[i]);
    }

    static JsonTypeInfo Configure(Type type, HashSet<Type> configured)
    {
        var info = JsonOptions.GetTypeInfo(type);
        if (!configured.Add(type)) return info;
        foreach (var property in info.Properties) Configure(property.PropertyType, configured);
        if (info.ElementType is { } element) Configure(element, configured);
        if (info.KeyType is { } key) Configure(key, configured);
        return info;
    }

    /// <summary>The run's store: the one the host set up, or one in memory only (tests, the bot's trials).</summary>
    public static RecordsStore Of(World world) => world.Services.GetOrAdd(() => new RecordsStore(null, world.Log));

    public string? FilePath => file?.Path;

    /// <summary>Why the records are not reaching the disk; null while they are.</summary>
    public string? SaveProblem => file?.SaveProblem;

    /// <summary>A fresh copy of <paramref name="section"/>, or null if it was never written or cannot be read as a <typeparamref name="T"/>.</summary>
    public T? Read<T>(string section) where T : class
    {
        if (!TryGetSection(section, out var json)) return null;
        try
        {
            return JsonSerializer.Deserialize<T>(json.Span, JsonOptions);
        }
        catch (JsonException e)
        {
            if (unreadSections.Add(section))
                log.Warning($"The records of '{section}' in {FilePath ?? FileName} could not be read ({e.Message}); starting them afresh.");
            return null;
        }
    }

    /// <summary>
    /// <see cref="Read{T}"/> with the parsing on a worker, for a section large enough to hold a frame. A section
    /// its owner cannot read faults the task with the <see cref="JsonException"/>; <see cref="Read{T}"/> then tells it.
    /// </summary>
    public Task<T?> ReadInBackground<T>(string section) where T : class =>
        TryGetSection(section, out var json)
            ? Task.Run(() => JsonSerializer.Deserialize<T>(json.Span, JsonOptions))
            : Task.FromResult<T?>(null);

    /// <summary>A section's text, once the worker has serialized it if it was handed over.</summary>
    bool TryGetSection(string section, out ReadOnlyMemory<byte> json)
    {
        if (serializing.Remove(section, out var text)) sections[section] = text.GetAwaiter().GetResult();
        return sections.TryGetValue(section, out json);
    }

    /// <summary>
    /// Replaces <paramref name="section"/> with <paramref name="value"/> and writes the file: at once, or queued on
    /// the worker once the section's last write is on the disk.
    /// </summary>
    public void Write<T>(string section, T value) where T : class => Replace(section, value, JsonOptions.GetTypeInfo(typeof(T)), handedOver: false);

    /// <summary>
    /// <see cref="Write{T}"/> for a section too large to serialize in a frame (the word history), its
    /// <paramref name="value"/> handed over: the caller never changes it again, so that a store writing in the
    /// background serializes it on the worker too.
    /// </summary>
    public void WriteHandedOver<T>(string section, T value) where T : class => Replace(section, value, JsonOptions.GetTypeInfo(typeof(T)), handedOver: true);

    void Replace(string section, object value, JsonTypeInfo type, bool handedOver)
    {
        if (savingSection.Remove(section, out var last)) last.GetAwaiter().GetResult();
        serializing.Remove(section);
        if (unreadSections.Remove(section))
        {
            Flush();
            file?.KeepCopy(section);
        }
        var onWorker = inBackground && handedOver && file is not null;
        if (onWorker) sections.TryAdd(section, default); // its place in the file, kept
        else sections[section] = Section(value, type, scratch);
        if (file is null) return;
        if (!inBackground)
        {
            file.Save(ToJson(scratch, sections));
            return;
        }
        var queued = saving;
        if (onWorker)
        {
            var text = saving.ContinueWith(_ => Section(value, type, fileScratch), CancellationToken.None,
                TaskContinuationOptions.None, TaskScheduler.Default);
            serializing[section] = text;
            queued = text;
        }
        // Taken now, each section as this write leaves it; the texts still being serialized are ready by the
        // time the worker comes to this write, since it takes one write after another.
        var now = sections.Select(p => (p.Key, p.Value, Text: serializing.GetValueOrDefault(p.Key))).ToArray();
        saving = queued.ContinueWith(_ => file.Save(ToJson(fileScratch, now.Select(p =>
                KeyValuePair.Create(p.Key, p.Text?.GetAwaiter().GetResult() ?? p.Value)))),
            CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
        savingSection[section] = saving;
    }

    /// <summary>Waits until every write made so far is on the disk (or has failed, and said so).</summary>
    public void Flush()
    {
        savingSection.Clear();
        saving.GetAwaiter().GetResult();
    }

    /// <summary>Waits for the writes still going: the run's records reach the disk before its data folder is let go.</summary>
    public void Dispose() => Flush();

    /// <summary>A section's text as it stands in the file: indented, one level in; <paramref name="scratch"/> is where it is serialized first.</summary>
    static ReadOnlyMemory<byte> Section(object value, JsonTypeInfo type, ArrayBufferWriter<byte> scratch)
    {
        scratch.ResetWrittenCount();
        using (var json = new Utf8JsonWriter(scratch, new JsonWriterOptions { Indented = true })) JsonSerializer.Serialize(json, value, type);
        var rest = scratch.WrittenSpan;
        // Indented JSON breaks lines only between values: a text escapes its line breaks.
        var nested = new byte[rest.Length + rest.Count((byte)'\n') * Indent.Length];
        var to = 0;
        for (int end; (end = rest.IndexOf((byte)'\n')) >= 0; rest = rest[(end + 1)..])
        {
            rest[..(end + 1)].CopyTo(nested.AsSpan(to));
            Indent.CopyTo(nested.AsSpan(to += end + 1));
            to += Indent.Length;
        }
        rest.CopyTo(nested.AsSpan(to));
        return nested;
    }

    static ReadOnlySpan<byte> Indent => "  "u8;

    /// <summary>The whole file's text, in <paramref name="scratch"/>: a history of years is a megabyte, written at every word.</summary>
    static ReadOnlySpan<byte> ToJson(ArrayBufferWriter<byte> scratch, IEnumerable<KeyValuePair<string, ReadOnlyMemory<byte>>> sections)
    {
        scratch.ResetWrittenCount();
        using (var json = new Utf8JsonWriter(scratch, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            foreach (var (name, section) in sections)
            {
                json.WritePropertyName(name);
                json.WriteRawValue(section.Span, skipInputValidation: true);
            }
            json.WriteEndObject();
        }
        return scratch.WrittenSpan;
    }
}
