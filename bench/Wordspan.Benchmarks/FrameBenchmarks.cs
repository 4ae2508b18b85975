/*
 * Times World.Step on a synthetic scene: Setup builds, loads and warms up one world, and each
 * Frame call steps that same world on, so its state carries over between calls.
 */
using BenchmarkDotNet.Attributes;
using Wordspan.Engine;

namespace Wordspan.Benchmarks;

/// <summary>One frame of a scene of 200 objects, each with a behaviour, a trigger and two running tweens.</summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    World world = null!;

    sealed class Spinner : Behaviour
    {
        public float Angle;

        protected override void Update() => Angle += World.Time.DeltaTime;
    }

    [GlobalSetup]
    public void Setup()
    {
        world = new World([scene =>
        {
            for (var i = 0; i < 200; i++)
            {
                var o = scene.CreateObject($"object {i}");
                // Integer division lays the objects out in 10 rows of 20: object 45 lands at (5,
                // 2).
                o.Transform.Position = new Vec3(i % 20, i / 20, 0);
                o.AddComponent<Spinner>();
                // True for even i only, so 100 of the 200 colliders are triggers.
                o.AddComponent<BoxCollider>().IsTrigger = i % 2 == 0;
                o.AddComponent<SpriteRenderer>();
            }
        }], random: new GameRandom(1));
        world.LoadScene(0);
        foreach (var o in world.ActiveScene!.Objects)
        {
            // Long tweens keep running through every measured frame.
            o.Transform.TweenPosition(o.Transform.Position + new Vec3(0, 0, 5), 1e6f);
            o.GetComponent<SpriteRenderer>()!.TweenColor(Rgba.Black, 1e6f);
        }
        // Two simulated seconds pass here, which keeps the work of the first frames out of the
        // measurement.
        for (var i = 0; i < 120; i++) world.Step(1f / 60f);
    }

    [GlobalCleanup]
    public void Cleanup() => world.Dispose();

    [Benchmark(Description = "one frame, 200 objects with tweens")]
    public void Frame() => world.Step(1f / 60f);
}
