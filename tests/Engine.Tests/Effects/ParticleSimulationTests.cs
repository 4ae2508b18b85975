/*
 * Checks what becomes of particles once emitted: seeded replay, motion, colour and size over age,
 * the emitter shapes and their transform. Each test sets up its effect through EffectRig, steps it
 * and compares the particles with values worked out by hand or from geometry. A particle spends
 * its frame of birth at age 0 without moving, so n frames after a burst at time 0 give n - 1 steps
 * of motion.
 */
namespace Wordspan.Engine.Tests.Effects;

public class ParticleSimulationTests
{
    const float Dt = EffectRig.Dt;
    static readonly Vec3 Origin = EffectRig.Origin;

    /// <summary>
    /// Draws shape, lifetime, speed and size at random, so that a draw which ignored the seed would
    /// break the replay.
    /// </summary>
    static void Varied(ParticleEffect e)
    {
        e.Shape = EmitterShape.Sphere;
        e.StartLifetime = new FloatRange(0.5f, 2f);
        e.StartSpeed = new FloatRange(1f, 3f);
        e.StartSize = new FloatRange(0.1f, 0.4f);
        e.Gravity = new Vec3(0, -9.8f, 0);
        e.RateOverTime = 40;
        e.Bursts.Add(new Burst(0, 25));
    }

    static Particle[] Run(ulong seed)
    {
        using var rig = new EffectRig(Varied, seed);
        rig.Step(6);
        // Copied out here because the rig, and the world with it, is disposed on return.
        return rig.Effect.Particles.ToArray();
    }

    [Fact]
    public void The_same_seed_replays_the_same_particles_and_another_seed_does_not()
    {
        var first = Run(seed: 42);
        // Two empty runs would compare equal and prove nothing.
        Assert.NotEmpty(first);
        Assert.Equal(first, Run(seed: 42));
        Assert.NotEqual(first.Select(p => p.Position), Run(seed: 43).Select(p => p.Position));
    }

    [Fact]
    public void Gravity_accelerates_every_particle_and_motion_integrates_velocity()
    {
        using var rig = new EffectRig(e =>
        {
            e.Shape = EmitterShape.Point;
            e.StartSpeed = 0;
            e.Gravity = new Vec3(0, -8, 0);
            e.Bursts.Add(new Burst(0, 3));
        });
        rig.Step(5);
        // Four frames of motion after the frame of birth: velocity -1, -2, -3, -4, each applied for 1/8 s.
        Assert.All(rig.Effect.Particles.ToArray(), p =>
        {
            Assert.Equal(new Vec3(0, -4, 0), p.Velocity);
            // Each frame changes the velocity first and then moves by the new value: (1 + 2 + 3 +
            // 4) / 8 = 1.25 down. Moving first would give (0 + 1 + 2 + 3) / 8 = 0.75.
            Assert.Equal(Origin + new Vec3(0, -1.25f, 0), p.Position);
        });
    }

    [Fact]
    public void Colour_and_size_follow_the_age_through_the_lifetime()
    {
        var start = new Rgba(1, 0.5f, 0.25f, 1);
        using var rig = new EffectRig(e =>
        {
            e.StartLifetime = 1;
            e.StartColor = start;
            e.StartSize = 0.4f;
            e.ColorOverLifetime = new ColorRamp(Rgba.White, Rgba.White.WithAlpha(0));
            e.SizeOverLifetime = Curve.Linear((0, 1), (1, 3));
            e.Bursts.Add(new Burst(0, 1));
        });
        rig.Step();
        var born = rig.Effect.Particles[0];
        Assert.Equal(start, born.Color);
        Assert.Equal(0.4f, born.Size, 5);

        // Four more frames bring the age to 0.5, half the lifetime of 1. The ramp then gives alpha
        // 0.5 and the size curve 2, so the size is 0.4 * 2 = 0.8. StartColor has to stay as it
        // was, since the ramp tints from it.
        rig.Step(4);
        var half = rig.Effect.Particles[0];
        Assert.Equal(start.WithAlpha(0.5f), half.Color);
        Assert.Equal(0.8f, half.Size, 5);
        Assert.Equal(start, half.StartColor);
    }

    public static TheoryData<EmitterShape> Shapes => [EmitterShape.Point, EmitterShape.Sphere, EmitterShape.Cone, EmitterShape.Disc];

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Each_shape_emits_from_its_volume_along_its_directions(EmitterShape shape)
    {
        const float radius = 0.75f, speed = 2f, coneAngle = 30f;
        using var rig = new EffectRig(e =>
        {
            e.Shape = shape;
            e.Radius = radius;
            e.ConeAngle = coneAngle;
            e.StartSpeed = speed;
            e.Bursts.Add(new Burst(0, 300));
        });
        // One frame only: the particles are still where they were born, so the offsets below are
        // the shape's own starting points.
        rig.Step();

        var particles = rig.Effect.Particles.ToArray();
        var spreads = new List<float>();
        foreach (var p in particles)
        {
            var offset = p.Position - Origin;
            var direction = p.Velocity / speed;
            Assert.Equal(1f, direction.Length, 4);
            Assert.True(offset.Length <= radius + 1e-4f, $"{shape} emitted {offset.Length} from its centre.");
            switch (shape)
            {
                case EmitterShape.Point:
                    Assert.Equal(Vec3.Zero, offset);
                    break;
                case EmitterShape.Sphere:
                    // As the direction has length 1, the dot product equals the offset's length
                    // only when both point the same way, which means straight out from the centre.
                    Assert.Equal(offset.Length, Vec3.Dot(offset, direction), 4);
                    break;
                case EmitterShape.Cone:
                    // The cone starts from a flat base at the effect's height and opens around up.
                    // The small margin on the angle absorbs rounding in the arc cosine.
                    Assert.Equal(0f, offset.y, 5);
                    Assert.True(AngleBetween(direction, Vec3.Up) <= coneAngle + 1e-2f);
                    break;
                case EmitterShape.Disc:
                    // The disc lies in the xy plane, and its particles leave outward within that
                    // plane.
                    Assert.Equal(0f, offset.z, 5);
                    Assert.Equal(0f, direction.z, 5);
                    Assert.Equal(offset.Length, Vec3.Dot(offset, direction), 4);
                    break;
            }
            spreads.Add(offset.Length);
        }
        // The draws spread: not every particle in the same place or the same direction.
        Assert.True(particles.Select(p => p.Velocity).Distinct().Count() > 250);
        // A point has no spread, so it is left out. For the others the farthest of 300 particles
        // must start beyond 0.675 of the 0.75 radius, which catches draws bunched near the centre.
        if (shape != EmitterShape.Point) Assert.True(spreads.Max() > radius * 0.9f);
    }

    [Fact]
    public void The_shape_turns_and_scales_with_the_object()
    {
        using var rig = new EffectRig(e =>
        {
            e.Shape = EmitterShape.Cone;
            e.Radius = 1;
            e.ConeAngle = 0;
            e.Bursts.Add(new Burst(0, 50));
            // Half a turn about x points the cone's up axis down, and the scale of 2 widens its
            // base from radius 1 to 2.
            e.Transform.LocalRotation = Rotation.Euler(180, 0, 0);
            e.Transform.LocalScale = new Vec3(2);
        });
        rig.Step();
        Assert.All(rig.Effect.Particles.ToArray(), p =>
        {
            Assert.Equal(-1f, p.Velocity.y, 4);
            Assert.True((p.Position - Origin).Length <= 2 + 1e-4f);
        });
        // With the unscaled radius of 1 no particle could start this far out, so one beyond it
        // shows that the scale was applied.
        Assert.Contains(rig.Effect.Particles.ToArray(), p => (p.Position - Origin).Length > 1);
    }

    [Fact]
    public void Particles_stay_in_world_space_when_the_effect_moves()
    {
        using var rig = new EffectRig(e =>
        {
            e.Shape = EmitterShape.Point;
            e.StartSpeed = 0;
            e.Bursts.Add(new Burst(0, 2));
        });
        rig.Step();
        // The start speed is 0, so any change in position after this move could only come from
        // particles following the effect.
        rig.Effect.Transform.Position = new Vec3(-10, 0, 0);
        rig.Step(3);
        Assert.All(rig.Effect.Particles.ToArray(), p => Assert.Equal(Origin, p.Position));
    }

    [Fact]
    public void Settings_out_of_range_are_refused()
    {
        using var rig = new EffectRig(_ => { });
        Assert.Throws<ArgumentOutOfRangeException>(() => rig.Effect.Duration = 0);
        // Zero is a valid cap, used in the emission tests to let nothing out, so the refusal
        // begins below it, while a duration of 0 is itself refused.
        Assert.Throws<ArgumentOutOfRangeException>(() => rig.Effect.MaxParticles = -1);
    }

    /// <summary>
    /// Returns degrees. Rounding can push the dot product of two unit vectors just past 1, where
    /// Acos returns NaN and the comparison with the cone angle would fail, hence the clamp.
    /// </summary>
    static float AngleBetween(Vec3 a, Vec3 b) =>
        MathF.Acos(Math.Clamp(Vec3.Dot(a.Normalized, b.Normalized), -1f, 1f)) * 180f / MathF.PI;
}
