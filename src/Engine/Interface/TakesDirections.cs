namespace Wordspan.Engine;

/// <summary>
/// Marks an interface object shown while the game reads the arrow keys, the D-pad and South itself (a board with
/// a cursor): while it is shown and no modal is, they move no focus until Tab gives a control focus.
/// </summary>
public sealed class TakesDirections : Component;
