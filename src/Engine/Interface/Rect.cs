namespace Wordspan.Engine;

/// <summary>An axis-aligned rectangle on the screen in pixels: top-left corner, then size (never negative).</summary>
public readonly record struct Rect(float x, float y, float width, float height)
{
    public float Right => x + width;
    public float Bottom => y + height;
    public Vec2 Center => new(x + width / 2, y + height / 2);

    /// <summary>Half-open on the right and bottom edges, so that rectangles side by side never both contain a point.</summary>
    public bool Contains(Vec2 point) => point.x >= x && point.x < x + width && point.y >= y && point.y < y + height;

    public override string ToString() => $"({x:0.###}, {y:0.###}, {width:0.###} x {height:0.###})";
}
