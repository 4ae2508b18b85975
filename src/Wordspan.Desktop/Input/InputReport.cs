using Raylib_cs;
using Wordspan.Engine;
using static Raylib_cs.Raylib;

namespace Wordspan.Desktop;

/// <summary>Turns this frame's raylib input into the engine's pointer, keyboard and controller state.</summary>
internal static class InputReport
{
    static readonly (KeyboardKey Raylib, Key Engine)[] Keys =
    [
        (KeyboardKey.Enter, Key.Enter), (KeyboardKey.KpEnter, Key.Enter), (KeyboardKey.Space, Key.Space),
        (KeyboardKey.Escape, Key.Escape), (KeyboardKey.Tab, Key.Tab), (KeyboardKey.Backspace, Key.Backspace),
        (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right), (KeyboardKey.Up, Key.Up),
        (KeyboardKey.Down, Key.Down), (KeyboardKey.F11, Key.F11), (KeyboardKey.Delete, Key.Delete),
    ];

    static readonly (GamepadButton Raylib, PadButton Engine)[] Buttons =
    [
        (GamepadButton.LeftFaceUp, PadButton.Up), (GamepadButton.LeftFaceDown, PadButton.Down),
        (GamepadButton.LeftFaceLeft, PadButton.Left), (GamepadButton.LeftFaceRight, PadButton.Right),
        (GamepadButton.RightFaceDown, PadButton.South), (GamepadButton.RightFaceRight, PadButton.East),
        (GamepadButton.RightFaceLeft, PadButton.West), (GamepadButton.RightFaceUp, PadButton.North),
        (GamepadButton.MiddleRight, PadButton.Start), (GamepadButton.MiddleLeft, PadButton.Select),
    ];

    /// <summary>How far the stick must lean to count as a push; it must come back under half of that before the next.</summary>
    const float StickPush = 0.6f;

    /// <summary>The way the stick leant last frame, so that a lean held is one push.</summary>
    static PadButton? leaning;

    /// <summary>The keys raylib queued as pressed since the last frame, read by <see cref="ReadKeys"/>.</summary>
    static readonly HashSet<KeyboardKey> queued = [];

    /// <summary>
    /// Reads raylib's queue of key presses once a frame, before anything asks <see cref="WentDown"/>. The
    /// queue keeps a press that was released before the frame: raylib's own IsKeyPressed compares the key's
    /// state at two frames and loses it, as a quick tap of Enter or Tab often is.
    /// </summary>
    public static void ReadKeys()
    {
        queued.Clear();
        for (var key = GetKeyPressed(); key != 0; key = GetKeyPressed()) queued.Add((KeyboardKey)key);
    }

    /// <summary>Pressed since the last frame, however briefly; the state check still serves if the queue (16 keys) overflowed.</summary>
    public static bool WentDown(KeyboardKey key) => queued.Contains(key) || IsKeyPressed(key);

    public static void Report(World world)
    {
        ReportPointer(world.Pointer);
        foreach (var (raylibKey, key) in Keys)
            if (WentDown(raylibKey)) world.Keyboard.ReportPressed(key);
        for (var c = GetCharPressed(); c != 0; c = GetCharPressed())
            if (c <= char.MaxValue) world.Keyboard.ReportTyped((char)c);
        world.Gamepad.ReportConnected(IsGamepadAvailable(0));
        if (world.Gamepad.IsConnected) ReportGamepad(world.Gamepad);
    }

    static void ReportGamepad(Gamepad pad)
    {
        foreach (var (raylibButton, button) in Buttons)
            if (IsGamepadButtonPressed(0, raylibButton)) pad.ReportPressed(button);
        var (x, y) = (GetGamepadAxisMovement(0, GamepadAxis.LeftX), GetGamepadAxisMovement(0, GamepadAxis.LeftY));
        var lean = MathF.Max(MathF.Abs(x), MathF.Abs(y));
        if (lean < StickPush / 2) leaning = null;
        if (lean < StickPush || leaning is not null) return;
        // Raylib's y grows downward, as the screen's does.
        leaning = MathF.Abs(x) > MathF.Abs(y) ? (x > 0 ? PadButton.Right : PadButton.Left) : (y > 0 ? PadButton.Down : PadButton.Up);
        pad.ReportPressed(leaning.Value);
    }

    /// <summary>The first touch when there is one, else the mouse's left button; both in screen coordinates.</summary>
    static void ReportPointer(Pointer pointer)
    {
        var touching = GetTouchPointCount() > 0;
        var position = touching ? GetTouchPosition(0) : GetMousePosition();
        var down = touching || IsMouseButtonDown(MouseButton.Left);
        // A click shorter than a frame still counts as a press and a release.
        var wentDown = IsMouseButtonPressed(MouseButton.Left) || (down && !pointer.IsHeld);
        var wentUp = IsMouseButtonReleased(MouseButton.Left) || (!down && pointer.IsHeld);
        pointer.Report(new Vec2(position.X, position.Y), down, wentDown, wentUp);
        if (GetMouseWheelMove() is var wheel and not 0) pointer.ReportWheel(wheel);
    }
}
