using System.Text.Json;
using System.Text.Json.Nodes;
using Wordspan.Engine;

namespace Wordspan.Settings;

/// <summary>
/// <c>settings.json</c> in the data folder: the player's choices about how the game plays, kept apart from the
/// saved keys of <c>progress.json</c>. One JSON object, a key a setting; a key this version does not know is
/// written back as it came, and a value of the wrong kind reads as the setting's default.
/// <para>The file is a <see cref="JsonObjectFile"/>, as the save file is: every change replaces it at once, so a crash
/// leaves the old settings or the new; a file that cannot be read is set aside with a warning and the settings
/// start from their defaults. One store per run, reached with <see cref="Of"/>.</para>
/// </summary>
public sealed class GameSettings
{
    public const string FileName = "settings.json";

    /// <summary>A file of settings is a few hundred bytes; a larger one is not ours.</summary>
    const int MaxFileBytes = 64 << 10;

    const string OffensiveWordsKey = "allowOffensiveWords";
    const string TextSizeKey = "textSize";
    const string ReducedMotionKey = "reducedMotion";
    const string ColourAidKey = "colourAid";
    const string EffectsVolumeKey = "effectsVolume";

    /// <summary>The steps of the text size, in per cent of the interface's own sizes.</summary>
    public static readonly int[] TextSizes = [100, 125, 150, 200];

    readonly JsonObjectFile? file;
    JsonObject values = [];

    /// <param name="path">The settings file; null keeps the settings in memory only.</param>
    public GameSettings(string? path, Log log)
    {
        if (path is null) return;
        file = new JsonObjectFile(path, MaxFileBytes, "settings file", "settings", log);
        if (!file.Load(read => values = read)) values = [];
    }

    /// <summary>The run's settings: the ones the host set up, or defaults in memory only (tests, the bot's trials).</summary>
    public static GameSettings Of(World world)
    {
        if (world.Services.TryGet<GameSettings>() is { } settings) return settings;
        settings = new GameSettings(null, world.Log);
        settings.Serve(world);
        return settings;
    }

    /// <summary>Makes these the run's settings, and keeps the engine's motion policy on <see cref="ReducedMotion"/> from now on.</summary>
    public void Serve(World world)
    {
        world.Services.Set(this);
        world.Motion.Reduced = ReducedMotion;
        Changed += () => world.Motion.Reduced = ReducedMotion;
    }

    /// <summary>Why the settings are not reaching the disk; null while they are.</summary>
    public string? SaveProblem => file?.SaveProblem;

    /// <summary>Whether the board accepts a word of the offensive-word list that the player builds. Off by default.</summary>
    public bool AllowOffensiveWords
    {
        get => Flag(OffensiveWordsKey);
        set => Set(OffensiveWordsKey, value);
    }

    /// <summary>How large the text is, one of <see cref="TextSizes"/>; anything else reads as 100.</summary>
    public int TextSize
    {
        get => values[TextSizeKey] is JsonValue value && value.TryGetValue(out int size) && Array.IndexOf(TextSizes, size) >= 0 ? size : 100;
        set
        {
            if (Array.IndexOf(TextSizes, value) < 0) throw new ArgumentOutOfRangeException(nameof(value), value, "not a step of the text size");
            Set(TextSizeKey, value);
        }
    }

    /// <summary><see cref="TextSize"/> as a factor: 1 to 2.</summary>
    public float TextScale => TextSize / 100f;

    /// <summary>Whether animations keep still: no tween, shake, particle or pulse moves anything far on its own.</summary>
    public bool ReducedMotion
    {
        get => Flag(ReducedMotionKey);
        set => Set(ReducedMotionKey, value);
    }

    /// <summary>Whether every state that colour tells is told by a shape or a symbol too.</summary>
    public bool ColourAid
    {
        get => Flag(ColourAidKey);
        set => Set(ColourAidKey, value);
    }

    /// <summary>The loudness of the sound effects, 0 to 1; 1 when unset or out of range.</summary>
    public float EffectsVolume
    {
        get => values[EffectsVolumeKey] is JsonValue value && value.TryGetValue(out double volume) && volume is >= 0 and <= 1 ? (float)volume : 1;
        set => Set(EffectsVolumeKey, Math.Round(Math.Clamp(value, 0, 1), 2));
    }

    /// <summary>Raised after any setting changes, so that what shows it follows at once.</summary>
    public event Action? Changed;

    bool Flag(string key) => values[key] is JsonValue value && value.GetValueKind() == JsonValueKind.True;

    void Set<T>(string key, T value)
    {
        values[key] = JsonValue.Create(value);
        Changed?.Invoke();
        if (file is null) return;
        var json = new System.Buffers.ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(json, new JsonWriterOptions { Indented = true })) values.WriteTo(writer);
        file.Save(json.WrittenSpan);
    }
}
