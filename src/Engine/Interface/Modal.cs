namespace Wordspan.Engine;

/// <summary>
/// Marks an interface object as modal: while it is shown, it alone takes input. The pointer presses only
/// its controls, and a press anywhere else is swallowed, so that neither the interface behind it nor the
/// game's own pointer input acts on it; Tab walks only its controls; Enter and Space activate only a control
/// of it and never reach the game. The topmost shown modal in draw order wins.
/// </summary>
public sealed class Modal : Component;
