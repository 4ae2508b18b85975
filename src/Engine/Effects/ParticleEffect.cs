namespace Wordspan.Engine;

/// <summary>A burst of particles simulated by the engine and drawn by the host.</summary>
public sealed class ParticleEffect : Behaviour
{
    readonly List<Particle> particles = [];

    /// <summary>The live particles, for drawing.</summary>
    public ReadOnlySpan<Particle> Particles => System.Runtime.InteropServices.CollectionsMarshal.AsSpan(particles);
}
