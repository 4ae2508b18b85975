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

    /// <summary>
    /// The least height, in reference pixels, that the canvas takes in a window wider than the reference's width
    /// over this height: there the interface keeps its reference size down to this height, and what hangs from the
    /// top and the bottom closes in; a shorter window still scales the whole down. A narrower window scales the
    /// reference's full height into it, as with 0.
    /// </summary>
    public float ShortestHeight { get; set; }

    /// <summary>Screen pixels per reference pixel in a window of this size.</summary>
    public float ScaleIn(float width, float height) => Scale(ReferenceSize, ShortestHeight, width, height);

    /// <summary>The scale of a canvas of this reference size and least height, for code that lays out beside one.</summary>
    public static float Scale(Vec2 reference, float shortestHeight, float width, float height)
    {
        var (across, down) = (width / reference.x, height / reference.y);
        if (shortestHeight <= 0 || width * shortestHeight <= height * reference.x) return MathF.Min(across, down);
        return MathF.Min(across, MathF.Max(down, MathF.Min(height / shortestHeight, 1)));
    }

    /// <summary>
    /// How many times its reference size the canvas's text is drawn: the player's text size. Rectangles keep their
    /// sizes; what holds text lays itself out for the room the larger text needs.
    /// </summary>
    public float TextScale { get; set; } = 1;

    /// <summary>Canvases with higher orders are drawn later, and take presses first.</summary>
    public int SortOrder { get; set; }
}
