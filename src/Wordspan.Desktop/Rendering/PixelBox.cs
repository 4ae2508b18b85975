namespace Wordspan.Desktop.Rendering;

/// <summary>A box of the offscreen picture in pixels, y down, from (X0, Y0) up to (X1, Y1); empty when X1 ≤ X0.</summary>
internal readonly record struct PixelBox(float X0, float Y0, float X1, float Y1)
{
    public static readonly PixelBox Empty = new(float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);

    public bool IsEmpty => X1 <= X0 || Y1 <= Y0;

    public PixelBox With(float x, float y) => new(MathF.Min(X0, x), MathF.Min(Y0, y), MathF.Max(X1, x), MathF.Max(Y1, y));

    public PixelBox Union(PixelBox other) =>
        other.IsEmpty ? this : IsEmpty ? other : new(MathF.Min(X0, other.X0), MathF.Min(Y0, other.Y0), MathF.Max(X1, other.X1), MathF.Max(Y1, other.Y1));

    /// <summary>Grown by <paramref name="margin"/> on every side, out to whole pixels, and cut to a picture of that size.</summary>
    public PixelBox Grown(float margin, int width, int height) => IsEmpty ? this : new(
        MathF.Max(0, MathF.Floor(X0 - margin)), MathF.Max(0, MathF.Floor(Y0 - margin)),
        MathF.Min(width, MathF.Ceiling(X1 + margin)), MathF.Min(height, MathF.Ceiling(Y1 + margin)));
}
