namespace Wordspan.Engine;

/// <summary>What the player plays with: the keyboard, the mouse or touch, or a controller.</summary>
public enum InputDevice { Keyboard, Pointer, Gamepad }

/// <summary>
/// The device the player used last, so that prompts name its keys or its buttons. It is read from this frame's
/// input at the start of <see cref="World.Step"/>: a key or a typed character, a press, a turn of the wheel or a
/// move of the pointer, or a controller's button.
/// </summary>
public sealed class InputDevices
{
    /// <summary>How far the pointer must move in a frame, in screen pixels, to count as used: a resting mouse jitters.</summary>
    const float PointerMove = 3;

    Vec2? lastPointer;

    public InputDevice Last { get; private set; } = InputDevice.Keyboard;

    /// <summary>The player took up another device.</summary>
    public event Action<InputDevice>? Changed;

    internal void Notice(Keyboard keys, Pointer pointer, Gamepad pad)
    {
        var moved = lastPointer is { } before && (pointer.Position - before).Length >= PointerMove;
        lastPointer = pointer.Position;
        if (pad.AnyPressed) Use(InputDevice.Gamepad);
        else if (keys.AnyPressed) Use(InputDevice.Keyboard);
        else if (pointer.WentDown || pointer.Wheel != 0 || moved) Use(InputDevice.Pointer);
    }

    void Use(InputDevice device)
    {
        if (device == Last) return;
        Last = device;
        Changed?.Invoke(device);
    }
}
