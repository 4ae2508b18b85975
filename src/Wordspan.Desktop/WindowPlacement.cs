using System.Text.Json;
using System.Text.Json.Serialization;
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

    static readonly JsonSerializerOptions Json = new() { PropertyNamingPolicy = JsonNamingPolicy.CamelCase, WriteIndented = true,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull };

    /// <summary>The saved placement, no smaller than the smallest window; the defaults when there is none or it cannot be read.</summary>
    public static WindowPlacement Load(string path, Log log)
    {
        if (!Path.Exists(path)) return Default;
        try
        {
            var saved = JsonSerializer.Deserialize<WindowPlacement>(RegularFile.ReadText(path, MaxFileBytes), Json);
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
            AtomicFile.Write(path, JsonSerializer.SerializeToUtf8Bytes(this, Json));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"The window's placement cannot be saved in {path}: {e.Message}");
        }
    }
}
