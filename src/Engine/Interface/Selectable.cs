namespace Wordspan.Engine;

/// <summary>
/// An interface control that the pointer presses and keyboard focus reaches. Its state flags are set by
/// <see cref="InterfaceEvents"/> every frame, for the renderer to tint it.
/// </summary>
public abstract class Selectable : Component
{
    /// <summary>A control that is not interactable takes no presses and no focus; it still blocks the pointer if it has a blocking image.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Focus goes here first when it comes to the screen without a control to start from: the screen's main action.</summary>
    public bool FocusFirst { get; set; }

    /// <summary>The pointer is over the control and the control would take a press there.</summary>
    public bool IsHovered { get; internal set; }

    /// <summary>A press that went down on the control is held and the pointer is still over it.</summary>
    public bool IsPressed { get; internal set; }

    /// <summary>A click released over the control, or Enter or Space while it has focus.</summary>
    internal abstract void Activate();
}
