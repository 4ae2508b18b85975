/*
 * Equality and hash both come from the current coordinates, so separately made tiles can stand for
 * one cell.
 */
namespace Wordspan.Words;

/// <summary>A cell of a crossword layout, compared by its coordinates.</summary>
public sealed class Tile(int x, int y) : IEquatable<Tile>
{
    int _x = x;
    int _y = y;

    /// <summary>
    /// Moving a tile changes its hash, so never do it while a hash collection holds it.
    /// </summary>
    public int X { get => _x; set => _x = value; }
    public int Y { get => _y; set => _y = value; }

    public override bool Equals(object? obj) => obj is Tile other && Equals(other);

    public bool Equals(Tile? other) => other is not null && X == other.X && Y == other.Y;

    /// <summary>
    /// (1, 2) and (2, 1) both give 3; Equals tells them apart.
    /// </summary>
    public override int GetHashCode() => X ^ Y;

    public override string ToString() => $"({X}, {Y})";
}
