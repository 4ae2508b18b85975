namespace Wordspan.Engine.Tests.Effects;

/// <summary>Does what the game does with particles entering a trigger: paints them opaque red. Records each call.</summary>
sealed class RedOnEntry : Behaviour, IParticleTriggerHandler
{
    public static readonly Rgba Red = new(1, 0, 0, 1);

    public readonly List<(long Frame, int Count)> Calls = [];

    public void OnParticlesEntered(ParticleEffect effect, Span<Particle> entered)
    {
        Calls.Add((World.Time.FrameCount, entered.Length));
        foreach (ref var particle in entered) particle.StartColor = Red;
    }
}
