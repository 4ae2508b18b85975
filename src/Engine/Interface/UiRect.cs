namespace Wordspan.Engine;

/// <summary>
/// Placement of an interface object inside its parent's rectangle, in reference pixels (y downward).
/// The object's local position (x, y) is the offset of its pivot from the anchor point; its local scale
/// scales it, and its children, about the pivot.
/// </summary>
public sealed class UiRect : Component
{
    /// <summary>The point of the parent rectangle the object hangs from: (0, 0) top-left, (1, 1) bottom-right.</summary>
    public Vec2 Anchor { get; set; } = new(0.5f, 0.5f);

    /// <summary>The point of this rectangle placed at the anchor: (0, 0) top-left, (0.5, 0.5) centre.</summary>
    public Vec2 Pivot { get; set; } = new(0.5f, 0.5f);

    public Vec2 Size { get; set; } = new(100, 100);
}
