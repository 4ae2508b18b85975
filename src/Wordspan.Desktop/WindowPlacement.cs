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

    /// <summary>A monitor's rectangle on the desktop.</summary>
    public readonly record struct Area(int X, int Y, int Width, int Height)
    {
        public bool Holds(int x, int y) => x >= X && y >= Y && x < X + Width && y < Y + Height;
    }

    /// <summary>Room left on the monitor's height for a title bar and a task bar.</summary>
    const int DesktopMargin = 64;

    /// <summary>
    /// Where this placement opens: on the monitor that holds its top-left corner, or else on the
    /// <paramref name="current"/> one (a saved place on a monitor since unplugged); shrunk, keeping its shape, to
    /// the room the monitor leaves, though never below the smallest window; moved wholly onto the monitor, or
    /// centred on it where nobody placed it. The position is always set.
    /// </summary>
    /// <param name="monitors">In the window system's units, as the saved position is.</param>
    /// <param name="scale">The window system's units per screen unit, in which the size is kept: 2 on a display of
    /// double density, where the window system counts pixels.</param>
    public WindowPlacement FittedTo(IReadOnlyList<Area> monitors, int current, double scale = 1)
    {
        var (x, y) = (X, Y);
        var holding = monitors.Where(m => x is { } left && y is { } top && m.Holds(left, top)).ToList();
        if (holding.Count == 0) (x, y) = (null, null);
        var (wide, high) = (Width * scale, Height * scale);
        var (narrowest, lowest, margin) = (GameWindow.MinimumWidth * scale, GameWindow.MinimumHeight * scale, DesktopMargin * scale);
        // With no monitor known (raylib found none) the window keeps its size.
        var monitor = holding.Count > 0 ? holding[0]
            : current >= 0 && current < monitors.Count ? monitors[current]
            : new Area(0, 0, (int)Math.Min(wide, int.MaxValue), (int)Math.Min(high + margin, int.MaxValue));
        var (roomWidth, roomHeight) = (Math.Max(monitor.Width, narrowest), Math.Max(monitor.Height - margin, lowest));
        var shrink = Math.Min(1, Math.Min(roomWidth / wide, roomHeight / high));
        var (width, height) = (Math.Clamp(wide * shrink, narrowest, roomWidth), Math.Clamp(high * shrink, lowest, roomHeight));
        return this with
        {
            X = Place(x, monitor.X, monitor.Width, width),
            Y = Place(y, monitor.Y, monitor.Height, height),
            Width = (int)Math.Round(width / scale),
            Height = (int)Math.Round(height / scale),
        };

        static int Place(int? saved, int start, int span, double size)
        {
            var free = (int)Math.Max(0, span - Math.Round(size));
            return saved is { } at ? Math.Clamp(at, start, start + free) : start + free / 2;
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
