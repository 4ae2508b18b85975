namespace Wordspan.Engine;

/// <summary>A colour gradient: keys at positions 0..1, sampled with linear blending and clamped at both ends.</summary>
public sealed class ColorRamp
{
    readonly (float At, Rgba Color)[] keys;

    public ColorRamp(params (float At, Rgba Color)[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("A colour ramp needs at least one key.", nameof(keys));
        this.keys = StableOrder.By(keys, static k => k.At);
    }

    /// <summary>A ramp from one colour at 0 to another at 1.</summary>
    public ColorRamp(Rgba from, Rgba to) : this((0f, from), (1f, to)) { }

    public Rgba Evaluate(float t)
    {
        if (t <= keys[0].At) return keys[0].Color;
        for (var i = 1; i < keys.Length; i++)
        {
            if (t > keys[i].At) continue;
            var (a, b) = (keys[i - 1], keys[i]);
            return Rgba.Lerp(a.Color, b.Color, (t - a.At) / (b.At - a.At));
        }
        return keys[^1].Color;
    }
}
