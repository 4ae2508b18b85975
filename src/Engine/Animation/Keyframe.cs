namespace Wordspan.Engine;

/// <summary>A value of a <see cref="Curve"/> at a time in seconds (or at a point of a lifetime, 0..1).</summary>
public readonly record struct Keyframe(float Time, float Value)
{
    public static implicit operator Keyframe((float Time, float Value) key) => new(key.Time, key.Value);
}
