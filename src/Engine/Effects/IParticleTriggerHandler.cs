namespace Wordspan.Engine;

/// <summary>
/// Implemented by a component on the same object as a <see cref="ParticleEffect"/> to hear of particles that
/// moved into one of its <see cref="ParticleEffect.Triggers"/> during the effect's update.
/// </summary>
public interface IParticleTriggerHandler
{
    /// <summary>
    /// <paramref name="entered"/> holds copies of the particles that entered; whatever the handler changes in
    /// them is written back to the effect once the handlers have run. Called only when some entered.
    /// </summary>
    void OnParticlesEntered(ParticleEffect effect, Span<Particle> entered);
}
