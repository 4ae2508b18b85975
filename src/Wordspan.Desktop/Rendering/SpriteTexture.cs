using System.Numerics;
using Raylib_cs;
using Wordspan.Engine;

namespace Wordspan.Desktop.Rendering;

/// <summary>
/// The texture of a sprite and how it stretches: whole, or sliced in nine so that its corners keep their size
/// (<see cref="Border"/> is the corner's share of the texture's side, 0 for a texture stretched whole).
/// </summary>
internal readonly record struct SpriteTexture(uint Id, float Border)
{
    /// <summary>
    /// Draws the sprite over <paramref name="rect"/> in the current flat frame. A sliced sprite's corners take
    /// <paramref name="corner"/> units across and down (two sizes, for a frame that is itself stretched), less on
    /// a rectangle too small for two.
    /// </summary>
    public void Draw(Rectangle rect, Vector2 corner, Color tint, bool world, FillMethod fill = FillMethod.None, float amount = 1f)
    {
        if (tint.A == 0 || rect.Width <= 0 || rect.Height <= 0) return;
        amount = Math.Clamp(amount, 0f, 1f);
        Quads.Begin(Id, tint, world);
        if (fill == FillMethod.Radial) AddRadial(rect, amount);
        else AddSliced(rect, corner, Clip(rect, fill, amount));
        Quads.End();
    }

    static Rectangle Clip(Rectangle r, FillMethod fill, float amount) => fill switch
    {
        FillMethod.Horizontal => new Rectangle(r.X, r.Y, r.Width * amount, r.Height),
        FillMethod.Vertical => new Rectangle(r.X, r.Y + r.Height * (1 - amount), r.Width, r.Height * amount),
        _ => r,
    };

    void AddSliced(Rectangle r, Vector2 corner, Rectangle clip)
    {
        if (Border <= 0)
        {
            Quads.AddClipped(r.X, r.Y, r.X + r.Width, r.Y + r.Height, 0, 0, 1, 1, clip);
            return;
        }
        // Too small for two corners: both shrink alike, so that the corner stays round.
        var fit = MathF.Min(1, MathF.Min(r.Width / (2 * corner.X), r.Height / (2 * corner.Y)));
        var (cx, cy) = (corner.X * fit, corner.Y * fit);
        Span<float> xs = [r.X, r.X + cx, r.X + r.Width - cx, r.X + r.Width];
        Span<float> ys = [r.Y, r.Y + cy, r.Y + r.Height - cy, r.Y + r.Height];
        Span<float> uv = [0, Border, 1 - Border, 1];
        for (var row = 0; row < 3; row++)
        for (var column = 0; column < 3; column++)
        {
            if (xs[column + 1] <= xs[column] || ys[row + 1] <= ys[row]) continue;
            Quads.AddClipped(xs[column], ys[row], xs[column + 1], ys[row + 1], uv[column], uv[row], uv[column + 1], uv[row + 1], clip);
        }
    }

    /// <summary>Clockwise from the top: triangles from the centre to the rectangle's edge, the texture stretched whole.</summary>
    static void AddRadial(Rectangle r, float amount)
    {
        const float Octant = MathF.PI / 4;
        var end = amount * 2 * MathF.PI;
        for (var start = 0f; start < end; start += Octant)
        {
            var (a, b) = (Edge(start), Edge(MathF.Min(start + Octant, end)));
            Quads.AddTriangle(
                X(r, 0), Y(r, 0), 0.5f, 0.5f,
                X(r, a.X), Y(r, a.Y), (a.X + 1) / 2, (a.Y + 1) / 2,
                X(r, b.X), Y(r, b.Y), (b.X + 1) / 2, (b.Y + 1) / 2);
        }
    }

    /// <summary>Where the ray at <paramref name="angle"/> (clockwise from up, y down) leaves the square from −1 to 1.</summary>
    static Vector2 Edge(float angle)
    {
        var (dx, dy) = (MathF.Sin(angle), -MathF.Cos(angle));
        var reach = 1 / MathF.Max(MathF.Abs(dx), MathF.Abs(dy));
        return new Vector2(dx * reach, dy * reach);
    }

    static float X(Rectangle r, float unit) => r.X + (unit + 1) / 2 * r.Width;
    static float Y(Rectangle r, float unit) => r.Y + (unit + 1) / 2 * r.Height;
}
