using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Wordspan.Desktop;

/// <summary>Opening and closing the one native window, the same way for the game and for tests.</summary>
internal static class GameWindow
{
    public const int DefaultWidth = 540, DefaultHeight = 960;

    /// <summary>Opens the window; the frame rate stays unlimited until the caller sets one.</summary>
    public static void Open(int width = DefaultWidth, int height = DefaultHeight)
    {
        SetTraceLogLevel(TraceLogLevel.Warning);
        SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | ConfigFlags.Msaa4xHint);
        InitWindow(width, height, "Wordspan");
        // Escape belongs to the game (back, pause), not to raylib's quit key.
        SetExitKey(KeyboardKey.Null);
        FitToMonitor(width, height);
    }

    public static void Close() => CloseWindow();

    /// <summary>Room left on the monitor's height for a title bar and a task bar.</summary>
    const int DesktopMargin = 64;

    /// <summary>Shrinks a portrait window that would not fit a short monitor, keeping its shape.</summary>
    static void FitToMonitor(int width, int height)
    {
        var monitorHeight = GetMonitorHeight(GetCurrentMonitor());
        var room = monitorHeight - DesktopMargin;
        if (monitorHeight <= 0 || height <= room) return;
        SetWindowSize(width * room / height, room);
    }
}
