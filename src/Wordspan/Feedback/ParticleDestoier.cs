using Wordspan.Engine;

namespace Wordspan.Feedback;

/// <summary>Turns the particles that enter a trigger volume opaque red.</summary>
public sealed class ParticleDestoier : Behaviour, IParticleTriggerHandler
{
    static readonly Rgba Red = new(1, 0, 0, 1);

    public void OnParticlesEntered(ParticleEffect effect, Span<Particle> entered)
    {
        foreach (ref var particle in entered) particle.StartColor = Red;
    }
}
