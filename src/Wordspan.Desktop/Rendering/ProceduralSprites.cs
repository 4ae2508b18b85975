using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Wordspan.Desktop.Rendering;

/// <summary>
/// The sprites the host paints itself when the game has no image of that name: white shapes with soft
/// (anti-aliased) edges, to be tinted. Painted from signed distances, once, at start-up.
/// </summary>
internal static unsafe class ProceduralSprites
{
    const int Size = 128;
    const float CornerRadius = 48;
    const float FrameThickness = 18, ThinFrameThickness = 7, StarOutline = 10;

    /// <summary>The nine-slice border of the rounded shapes, a little past the corner's curve.</summary>
    const float SliceBorder = 52;

    public static SpriteTexture? TryCreate(string name) => name switch
    {
        "rounded" => Paint(p => RoundedBox(p, CornerRadius), SliceBorder / Size),
        "frame" => Paint(p => MathF.Max(RoundedBox(p, CornerRadius), -RoundedBox(p, CornerRadius - FrameThickness, FrameThickness)), SliceBorder / Size),
        "frame-thin" => Paint(p => MathF.Max(RoundedBox(p, CornerRadius), -RoundedBox(p, CornerRadius - ThinFrameThickness, ThinFrameThickness)), SliceBorder / Size),
        "circle" => Paint(p => p.Length() - (Size / 2f - 2), 0),
        "soft" => PaintAlpha(p => SoftDot(p.Length() / (Size / 2f)), 0),
        "star" => Paint(p => Star(new Vector2(p.X, -p.Y - 4), Size / 2f - 3, 0.45f), 0),
        // The star's own edge, a band inside it: the same star as "star", drawn hollow.
        "star-outline" => Paint(p => MathF.Abs(Star(new Vector2(p.X, -p.Y - 4), Size / 2f - 3, 0.45f) + StarOutline / 2) - StarOutline / 2, 0),
        _ => null,
    };

    /// <summary>Distance to a rounded square filling the texture, shrunk by <paramref name="inset"/>; negative inside.</summary>
    static float RoundedBox(Vector2 p, float radius, float inset = 0)
    {
        var half = Size / 2f - 1 - inset;
        var q = Vector2.Abs(p) - new Vector2(half - radius);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0) - radius;
    }

    /// <summary>Distance to a five-pointed star of outer radius <paramref name="r"/>, point up (y up), its inner corners at <paramref name="inner"/> of it.</summary>
    static float Star(Vector2 p, float r, float inner)
    {
        // Fold the plane into one tenth of the star, then measure to its edge (after Inigo Quilez's star).
        var k1 = new Vector2(0.809016994f, -0.587785252f);
        var k2 = new Vector2(-k1.X, k1.Y);
        p.X = MathF.Abs(p.X);
        p -= 2 * MathF.Max(Vector2.Dot(k1, p), 0) * k1;
        p -= 2 * MathF.Max(Vector2.Dot(k2, p), 0) * k2;
        p.X = MathF.Abs(p.X);
        p.Y -= r;
        var ba = inner * new Vector2(-k1.Y, k1.X) - new Vector2(0, 1);
        var h = Math.Clamp(Vector2.Dot(p, ba) / Vector2.Dot(ba, ba), 0, r);
        return (p - ba * h).Length() * MathF.Sign(p.Y * ba.X - p.X * ba.Y);
    }

    /// <summary>A round glow: opaque at the centre, fading smoothly to nothing at the rim.</summary>
    static float SoftDot(float r)
    {
        var t = Math.Clamp(1 - r, 0f, 1f);
        return t * t * (3 - 2 * t);
    }

    /// <summary>Paints from a signed distance: one texel of soft edge.</summary>
    static SpriteTexture Paint(Func<Vector2, float> distance, float border) =>
        PaintAlpha(p => Math.Clamp(0.5f - distance(p), 0f, 1f), border);

    static SpriteTexture PaintAlpha(Func<Vector2, float> alpha, float border)
    {
        var image = GenImageColor(Size, Size, new Color(255, 255, 255, 0));
        var pixels = (Color*)image.Data;
        for (var y = 0; y < Size; y++)
        for (var x = 0; x < Size; x++)
        {
            // Texel centres, relative to the texture's centre.
            var p = new Vector2(x + 0.5f - Size / 2f, y + 0.5f - Size / 2f);
            pixels[y * Size + x].A = (byte)MathF.Round(alpha(p) * 255);
        }
        var texture = MipmappedTexture.Upload(image);
        SetTextureWrap(texture, TextureWrap.Clamp);
        return new SpriteTexture(texture.Id, border);
    }
}
