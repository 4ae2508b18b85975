namespace Wordspan.Engine;

/// <summary>One live particle of a <see cref="ParticleEffect"/>, in world space.</summary>
public struct Particle
{
    public Vec3 Position;
    public Vec3 Velocity;
    public Rgba Color;
    public float Size;
    public float Age;
    public float Lifetime;
}
