namespace Wordspan.Engine;

/// <summary>
/// The root of a screen-space interface, laid out for a reference resolution and scaled uniformly so that
/// the reference rectangle fits the window; the canvas itself spans the whole window, so anchors follow the
/// window's edges, up to <see cref="WidestAspect"/>.
/// </summary>
public sealed class Canvas : Component
{
    public Vec2 ReferenceSize { get; set; } = new(540, 960);

    /// <summary>
    /// The widest shape (width over height) that the canvas takes: in a wider window it is a column of this
    /// shape in the middle, so that an interface made for a tall window stays together around what it frames.
    /// What is bigger than the column (a shade over everything) still reaches past it.
    /// </summary>
    public float WidestAspect { get; set; } = float.PositiveInfinity;

    /// <summary>Where that column stands across a wider window: 0 at its left edge, 0.5 in the middle, 1 at its right edge.</summary>
    public float ColumnAlign { get; set; } = 0.5f;

    /// <summary>Canvases with higher orders are drawn later, and take presses first.</summary>
    public int SortOrder { get; set; }
}
