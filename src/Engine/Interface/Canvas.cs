namespace Wordspan.Engine;

/// <summary>
/// The root of a screen-space interface, laid out for a reference resolution and scaled uniformly so that
/// the reference rectangle fits the window; the canvas itself spans the whole window, so anchors follow the
/// window's edges.
/// </summary>
public sealed class Canvas : Component
{
    public Vec2 ReferenceSize { get; set; } = new(540, 960);

    /// <summary>Canvases with higher orders are drawn later, and take presses first.</summary>
    public int SortOrder { get; set; }
}
