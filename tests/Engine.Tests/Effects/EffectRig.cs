namespace Wordspan.Engine.Tests.Effects;

/// <summary>A seeded world holding one particle effect at <see cref="Origin"/>, set up by the test before it wakes.</summary>
sealed class EffectRig : IDisposable
{
    public const float Dt = 0.125f;
    public static readonly Vec3 Origin = new(3, 4, 5);

    public readonly World World;
    public readonly ParticleEffect Effect;

    public EffectRig(Action<ParticleEffect> setUp, ulong seed = 7, Action<Scene, ParticleEffect>? addToScene = null)
    {
        World = new World([scene =>
        {
            var host = scene.CreateObject("Effect");
            host.Transform.LocalPosition = Origin;
            var effect = host.AddComponent<ParticleEffect>();
            // Long-lived by default, so that counts show emission alone.
            effect.StartLifetime = 100;
            setUp(effect);
            addToScene?.Invoke(scene, effect);
        }], new Log { ThrowOnError = true }, random: new GameRandom(seed));
        World.LoadScene(0);
        Effect = World.FindObjectOfType<ParticleEffect>()!;
    }

    public int Count => Effect.Particles.Length;

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) World.Step(Dt);
    }

    /// <summary>The particle count after each of <paramref name="frames"/> frames.</summary>
    public int[] CountsOver(int frames)
    {
        var counts = new int[frames];
        for (var i = 0; i < frames; i++)
        {
            Step();
            counts[i] = Count;
        }
        return counts;
    }

    public void Dispose() => World.Dispose();
}
