using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Wordspan.Desktop;

/// <summary>Opening and closing the one native window, the same way for the game and for tests.</summary>
internal static class GameWindow
{
    public const int DefaultWidth = 540, DefaultHeight = 960;

    /// <summary>The smallest window, at which the interface's smallest text is still about 11 pixels high.</summary>
    public const int MinimumWidth = 480, MinimumHeight = 640;

    /// <summary>Room left on the monitor's height for a title bar and a task bar.</summary>
    const int DesktopMargin = 64;

    /// <summary>raylib's own messages that reach the console: its warnings and errors.</summary>
    public const TraceLogLevel NativeLogLevel = TraceLogLevel.Warning;

    /// <summary>Opens the portrait window; the frame rate stays unlimited until the caller sets one.</summary>
    public static void Open() => Open(WindowPlacement.Default);

    /// <summary>Opens the window at <paramref name="placement"/>: its size, its place where that is on a monitor, and fullscreen.</summary>
    public static void Open(WindowPlacement placement)
    {
        SetTraceLogLevel(NativeLogLevel);
        SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow);
        InitWindow(placement.Width, placement.Height, "Wordspan");
        WindowIcon.Set();
        // Escape belongs to the game (back, pause), not to raylib's quit key.
        SetExitKey(KeyboardKey.Null);
        SetWindowMinSize(MinimumWidth, MinimumHeight);
        FitToMonitor();
        if (placement is { X: { } x, Y: { } y } && OnMonitor(x, y)) SetWindowPosition(x, y);
        if (placement.Fullscreen) ToggleBorderlessWindowed();
    }

    /// <summary>Where the window is now, and its windowed size; <paramref name="windowed"/> is the last seen while not fullscreen.</summary>
    public static WindowPlacement Placement(WindowPlacement windowed)
    {
        if (IsWindowState(ConfigFlags.BorderlessWindowMode)) return windowed with { Fullscreen = true };
        var position = GetWindowPosition();
        return new WindowPlacement((int)position.X, (int)position.Y, GetScreenWidth(), GetScreenHeight(), false);
    }

    public static void Close() => CloseWindow();

    /// <summary>Shrinks the window, keeping its shape, when a short monitor has no room for it.</summary>
    static void FitToMonitor()
    {
        var (width, height) = (GetScreenWidth(), GetScreenHeight());
        var monitorHeight = GetMonitorHeight(GetCurrentMonitor());
        var room = monitorHeight - DesktopMargin;
        if (monitorHeight <= 0 || height <= room) return;
        SetWindowSize(Math.Max(MinimumWidth, width * room / height), Math.Max(MinimumHeight, room));
    }

    /// <summary>Whether a window placed there would show its title bar on the current monitor: a saved place on a monitor since unplugged would not.</summary>
    static bool OnMonitor(int x, int y)
    {
        var monitor = GetCurrentMonitor();
        var origin = GetMonitorPosition(monitor);
        var (width, height) = (GetMonitorWidth(monitor), GetMonitorHeight(monitor));
        return x >= origin.X && y >= origin.Y && x < origin.X + width - 100 && y < origin.Y + height - 100;
    }
}
