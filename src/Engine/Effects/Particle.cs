namespace Wordspan.Engine;

/// <summary>One live particle of a <see cref="ParticleEffect"/>, in world space.</summary>
public struct Particle
{
    public Vec3 Position;
    public Vec3 Velocity;

    /// <summary>The colour drawn: <see cref="StartColor"/> tinted by the effect's colour over lifetime, set on every update.</summary>
    public Rgba Color;

    /// <summary>The size drawn: <see cref="StartSize"/> scaled by the effect's size over lifetime, set on every update.</summary>
    public float Size;

    public Rgba StartColor;
    public float StartSize;

    /// <summary>Seconds since the particle was emitted.</summary>
    public float Age;

    /// <summary>The age at which the particle dies.</summary>
    public float Lifetime;

    /// <summary>One bit per trigger of the effect that the particle was inside at the last update.</summary>
    internal uint InsideTriggers;
}
