namespace Wordspan.Engine;

/// <summary>A pair of integers. On the board: x is the column from the left, y the row from the bottom.</summary>
public readonly record struct Int2(int x, int y)
{
    public override string ToString() => $"({x}, {y})";
}
