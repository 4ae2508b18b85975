using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Wordspan.Desktop;

/// <summary>Opening and closing the one native window, the same way for the game and for tests.</summary>
internal static class GameWindow
{
    public const int DefaultWidth = 540, DefaultHeight = 960;

    /// <summary>The smallest window, at which the interface's smallest text is still about 11 pixels high.</summary>
    const int MinimumWidth = 480, MinimumHeight = 640;

    /// <summary>Room left on the monitor's height for a title bar and a task bar.</summary>
    const int DesktopMargin = 64;

    /// <summary>raylib's own messages that reach the console: its warnings and errors.</summary>
    public const TraceLogLevel NativeLogLevel = TraceLogLevel.Warning;

    /// <summary>Opens the portrait window; the frame rate stays unlimited until the caller sets one.</summary>
    public static void Open()
    {
        SetTraceLogLevel(NativeLogLevel);
        SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow);
        InitWindow(DefaultWidth, DefaultHeight, "Wordspan");
        WindowIcon.Set();
        // Escape belongs to the game (back, pause), not to raylib's quit key.
        SetExitKey(KeyboardKey.Null);
        SetWindowMinSize(MinimumWidth, MinimumHeight);
        FitToMonitor();
    }

    public static void Close() => CloseWindow();

    /// <summary>Shrinks the window, keeping its shape, when a short monitor has no room for it.</summary>
    static void FitToMonitor()
    {
        var monitorHeight = GetMonitorHeight(GetCurrentMonitor());
        var room = monitorHeight - DesktopMargin;
        if (monitorHeight <= 0 || DefaultHeight <= room) return;
        SetWindowSize(DefaultWidth * room / DefaultHeight, room);
    }
}
