using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Wordspan.Desktop;

/// <summary>Opening and closing the one native window, the same way for the game and for tests.</summary>
internal static class GameWindow
{
    public const int DefaultWidth = 540, DefaultHeight = 960;

    /// <summary>The smallest window, at which the interface's smallest text is still about 11 pixels high.</summary>
    public const int MinimumWidth = 480, MinimumHeight = 640;

    /// <summary>raylib's own messages that reach the console: its warnings and errors.</summary>
    public const TraceLogLevel NativeLogLevel = TraceLogLevel.Warning;

    /// <summary>Opens the portrait window; the frame rate stays unlimited until the caller sets one.</summary>
    public static void Open() => Open(WindowPlacement.Default);

    /// <summary>
    /// Opens the window at <paramref name="placement"/> fitted to a monitor (<see cref="WindowPlacement.FittedTo"/>),
    /// filling the screen if it did; the placement it got.
    /// </summary>
    public static WindowPlacement Open(WindowPlacement placement)
    {
        SetTraceLogLevel(NativeLogLevel);
        // Opened hidden at a size every display takes: the monitors can be asked only once a window exists, and a
        // saved size the X server refuses stops the process inside Xlib, with no way to catch it.
        SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | ConfigFlags.HiddenWindow);
        InitWindow(DefaultWidth, DefaultHeight, "Wordspan");
        WindowIcon.Set();
        // Escape belongs to the game (back, pause), not to raylib's quit key.
        SetExitKey(KeyboardKey.Null);
        SetWindowMinSize(MinimumWidth, MinimumHeight);
        // Monitors and places count the window system's pixels, sizes raylib's screen units, which are larger on a
        // dense display, except on macOS, where both count points.
        var fitted = placement.FittedTo(Monitors(), GetCurrentMonitor(), OperatingSystem.IsMacOS() ? 1 : GetWindowScaleDPI().X);
        // Only a new size: on a dense display, setting the size it has leaves the drawing a quarter of the window.
        if ((fitted.Width, fitted.Height) != (GetScreenWidth(), GetScreenHeight())) SetWindowSize(fitted.Width, fitted.Height);
        SetWindowPosition(fitted.X!.Value, fitted.Y!.Value);
        ClearWindowState(ConfigFlags.HiddenWindow);
        if (placement.Fullscreen) ToggleBorderlessWindowed();
        return fitted;
    }

    /// <summary>Where the window is now, and its windowed size; <paramref name="windowed"/> is the last seen while not fullscreen.</summary>
    public static WindowPlacement Placement(WindowPlacement windowed)
    {
        if (IsWindowState(ConfigFlags.BorderlessWindowMode)) return windowed with { Fullscreen = true };
        var position = GetWindowPosition();
        return new WindowPlacement((int)position.X, (int)position.Y, GetScreenWidth(), GetScreenHeight(), false);
    }

    public static void Close() => CloseWindow();

    static WindowPlacement.Area[] Monitors() =>
        [.. Enumerable.Range(0, GetMonitorCount()).Select(m =>
            new WindowPlacement.Area((int)GetMonitorPosition(m).X, (int)GetMonitorPosition(m).Y, GetMonitorWidth(m), GetMonitorHeight(m)))];
}
