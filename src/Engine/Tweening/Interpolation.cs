namespace Wordspan.Engine;

/// <summary>Unclamped interpolation and rounding of the values that tweens drive.</summary>
internal static class Interpolation
{
    public static float Lerp(float a, float b, float t) => a + (b - a) * t;

    public static float Snap(float v) => MathF.Round(v);
    public static Vec2 Snap(Vec2 v) => new(MathF.Round(v.x), MathF.Round(v.y));
    public static Vec3 Snap(Vec3 v) => new(MathF.Round(v.x), MathF.Round(v.y), MathF.Round(v.z));
}
