using System.Text.Json;
using Wordspan.Engine;

namespace Wordspan.Desktop;

/// <summary>
/// Where the window was and how large, and whether it filled the screen, kept between runs in a small file of
/// its own in the data folder. A missing or broken file means the defaults; a file that cannot be written is
/// warned about, and the game still closes.
/// </summary>
/// <param name="X">The window's left edge on the desktop; with <paramref name="Y"/>, null where nobody placed it.</param>
/// <param name="Width">The windowed size, also while it fills the screen.</param>
internal readonly record struct WindowPlacement(int? X, int? Y, int Width, int Height, bool Fullscreen)
{
    public const string FileName = "window.json";
    public const int MaxFileBytes = 4096;

    public static readonly WindowPlacement Default = new(null, null, GameWindow.DefaultWidth, GameWindow.DefaultHeight, false);

    /// <summary>The saved placement, no smaller than the smallest window; the defaults when there is none or it cannot be read.</summary>
    public static WindowPlacement Load(string path, Log log)
    {
        if (!Path.Exists(path)) return Default;
        try
        {
            var saved = Parse(RegularFile.ReadText(path, MaxFileBytes));
            return saved with { Width = Math.Max(saved.Width, GameWindow.MinimumWidth), Height = Math.Max(saved.Height, GameWindow.MinimumHeight) };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            log.Warning($"The window's placement in {path} cannot be read ({e.Message}); the window opens at its default size.");
            return Default;
        }
    }

    public void Save(string path, Log log)
    {
        try
        {
            AtomicFile.Write(path, ToJson());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"The window's placement cannot be saved in {path}: {e.Message}");
        }
    }

    // Read and written field by field: the serializer's reflection cost the window's start and close some 40 ms each.
    static WindowPlacement Parse(string json)
    {
        using var document = JsonDocument.Parse(json);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object) throw new JsonException("The placement is not a JSON object.");
        return new WindowPlacement(Int(root, "x"), Int(root, "y"), Int(root, "width") ?? 0, Int(root, "height") ?? 0,
            root.TryGetProperty("fullscreen", out var fullscreen) && fullscreen.ValueKind switch
            {
                JsonValueKind.True => true,
                JsonValueKind.False => false,
                _ => throw new JsonException("\"fullscreen\" is not true or false."),
            });
    }

    static int? Int(JsonElement root, string name) =>
        !root.TryGetProperty(name, out var value) || value.ValueKind == JsonValueKind.Null ? null
        : value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var number) ? number
        : throw new JsonException($"\"{name}\" is not a whole number.");

    byte[] ToJson()
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            if (X is { } x) json.WriteNumber("x", x);
            if (Y is { } y) json.WriteNumber("y", y);
            json.WriteNumber("width", Width);
            json.WriteNumber("height", Height);
            json.WriteBoolean("fullscreen", Fullscreen);
            json.WriteEndObject();
        }
        return buffer.ToArray();
    }
}
