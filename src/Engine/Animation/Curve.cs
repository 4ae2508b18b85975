namespace Wordspan.Engine;

/// <summary>
/// A float over time, given by keyframes and blended between them; before the first key it holds the first
/// value, after the last key the last one.
/// </summary>
public sealed class Curve
{
    readonly Keyframe[] keys;
    readonly float[] tangents;

    public Curve(CurveInterpolation interpolation, params Keyframe[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("A curve needs at least one key.", nameof(keys));
        this.keys = StableOrder.By(keys, static k => k.Time);
        for (var i = 1; i < this.keys.Length; i++)
            if (this.keys[i].Time == this.keys[i - 1].Time)
                throw new ArgumentException($"Two keys of the curve share the time {this.keys[i].Time}.", nameof(keys));
        Interpolation = interpolation;
        tangents = AutoTangents(this.keys);
    }

    public static Curve Linear(params Keyframe[] keys) => new(CurveInterpolation.Linear, keys);
    public static Curve Smooth(params Keyframe[] keys) => new(CurveInterpolation.Smooth, keys);

    public CurveInterpolation Interpolation { get; }

    public float Evaluate(float time)
    {
        if (time <= keys[0].Time) return keys[0].Value;
        for (var i = 1; i < keys.Length; i++)
        {
            var b = keys[i];
            if (time > b.Time) continue;
            var a = keys[i - 1];
            var span = b.Time - a.Time;
            var s = (time - a.Time) / span;
            return Interpolation == CurveInterpolation.Linear
                ? a.Value + (b.Value - a.Value) * s
                : Hermite(a.Value, b.Value, tangents[i - 1] * span, tangents[i] * span, s);
        }
        return keys[^1].Value;
    }

    static float Hermite(float p0, float p1, float m0, float m1, float s)
    {
        var s2 = s * s;
        var s3 = s2 * s;
        return (2 * s3 - 3 * s2 + 1) * p0 + (s3 - 2 * s2 + s) * m0 + (-2 * s3 + 3 * s2) * p1 + (s3 - s2) * m1;
    }

    /// <summary>
    /// Slopes at the keys: the slope between the two neighbours, except flat at both ends and at a key that
    /// is a peak or a trough, so that the curve does not overshoot the keys there.
    /// </summary>
    static float[] AutoTangents(Keyframe[] keys)
    {
        var slopes = new float[keys.Length];
        for (var i = 1; i < keys.Length - 1; i++)
        {
            var (prev, key, next) = (keys[i - 1], keys[i], keys[i + 1]);
            var isExtremum = (key.Value - prev.Value) * (next.Value - key.Value) <= 0;
            slopes[i] = isExtremum ? 0 : (next.Value - prev.Value) / (next.Time - prev.Time);
        }
        return slopes;
    }
}
