/*
 * Pins down when an effect emits and how many particles are alive: bursts, steady rate, loops,
 * play and stop, lifetimes and the cap. Each test sets the effect up in the EffectRig callback,
 * which runs while the scene loads, then steps frames and reads the live count. The rig's default
 * lifetime of 100 s keeps deaths out of the counts, except where a test sets a shorter one.
 */
namespace Wordspan.Engine.Tests.Effects;

public class ParticleEmissionTests
{
    const float Dt = EffectRig.Dt;

    // Frames of 1/8 s cover [start, end) of the play-through; the last one of a 1 s effect includes its end.
    [Theory]
    [InlineData(0f, 5, 1)]
    [InlineData(0.3f, 4, 3)]
    [InlineData(0.5f, 3, 5)]
    [InlineData(0.99f, 2, 8)]
    [InlineData(1f, 6, 8)]
    public void A_burst_emits_exactly_its_count_in_the_frame_that_passes_its_time(float at, int count, int frame)
    {
        using var rig = new EffectRig(e => e.Bursts.Add(new Burst(at, count)));
        var counts = rig.CountsOver(12);
        // Frame n covers (n - 1)/8 up to n/8 s, so a burst at 0.3 falls in frame 3 (0.25 to 0.375)
        // and one at 0.5 opens frame 5. The count must then hold through frame 12, which shows
        // that the burst does not fire again.
        for (var i = 0; i < counts.Length; i++) Assert.Equal(i + 1 >= frame ? count : 0, counts[i]);
    }

    [Fact]
    public void Bursts_add_up_and_a_replaced_first_burst_counts_instead_of_the_old_one()
    {
        using var rig = new EffectRig(e =>
        {
            e.Bursts.Add(new Burst(0, 30));
            e.Bursts.Add(new Burst(0.25f, 4));
            e.Bursts[0] = new Burst(0, 9);
        });
        // The replaced 30 never shows. 0.25 s opens frame 3, where 4 join the first 9.
        Assert.Equal([9, 9, 13, 13], rig.CountsOver(4));
    }

    [Fact]
    public void The_rate_emits_its_share_across_frames_for_the_duration_only()
    {
        // 12 per second is 1.5 per frame of 1/8 s: the remainder carries over.
        using var rig = new EffectRig(e => e.RateOverTime = 12);
        // Running totals of 1.5, 3, 4.5, 6 and so on, rounded down; frame 8 ends the 1 s duration
        // at 12.
        Assert.Equal([1, 3, 4, 6, 7, 9, 10, 12, 12, 12], rig.CountsOver(10));
        Assert.False(rig.Effect.IsEmitting);
    }

    [Fact]
    public void A_looping_effect_fires_its_bursts_once_per_play_through()
    {
        using var rig = new EffectRig(e =>
        {
            e.Duration = 0.5f;
            e.Loop = true;
            e.Bursts.Add(new Burst(0, 1));
            e.Bursts.Add(new Burst(0.25f, 10));
        });
        rig.Step(16);
        // 16 frames are 2 s, or four play-throughs of 0.5 s, each emitting 1 + 10.
        Assert.Equal(4 * 11, rig.Count);
        Assert.True(rig.Effect.IsEmitting);
    }

    [Fact]
    public void A_looping_effect_shorter_than_a_frame_fires_once_for_each_loop_passed()
    {
        using var rig = new EffectRig(e =>
        {
            e.Duration = 0.0625f;
            e.Loop = true;
            e.Bursts.Add(new Burst(0, 1));
        });
        // Steps the world directly, as the rig's own step is fixed at 1/8 s. One frame of 0.25 s
        // passes 0.25 / 0.0625 = 4 loops.
        rig.World.Step(0.25f);
        Assert.Equal(4, rig.Count);
    }

    [Fact]
    public void Without_play_on_awake_nothing_emits_until_play()
    {
        using var rig = new EffectRig(e =>
        {
            e.PlayOnAwake = false;
            e.Bursts.Add(new Burst(0, 5));
        });
        rig.Step(3);
        Assert.Equal(0, rig.Count);

        rig.Effect.Play();
        rig.Step();
        // The burst at time 0 still fires, so the three idle frames must not count towards the
        // play-through.
        Assert.Equal(5, rig.Count);
    }

    [Fact]
    public void Stop_ends_emission_and_clear_removes_the_particles()
    {
        using var rig = new EffectRig(e => e.RateOverTime = 16);
        rig.Step(2);
        rig.Effect.Stop();
        rig.Step(2);
        // 16 per second is 2 per frame, so 4 after two frames. Stopping adds none and leaves the
        // living ones in place.
        Assert.Equal(4, rig.Count);
        rig.Effect.Clear();
        Assert.Equal(0, rig.Count);
    }

    [Theory]
    [InlineData(0.5f, 4)]      // emitted in frame 1 at age 0, gone when its age reaches 0.5
    [InlineData(0.125f, 1)]
    [InlineData(0.3f, 3)]
    public void A_particle_lives_until_its_age_reaches_its_lifetime(float lifetime, int framesAlive)
    {
        using var rig = new EffectRig(e =>
        {
            e.StartLifetime = lifetime;
            e.Bursts.Add(new Burst(0, 3));
        });
        var counts = rig.CountsOver(framesAlive + 2);
        // For a lifetime of 0.3 the ages after each frame are 0, 0.125, 0.25 and 0.375, so the
        // particles show in three frames and are gone in the fourth.
        for (var i = 0; i < counts.Length; i++) Assert.Equal(i < framesAlive ? 3 : 0, counts[i]);
    }

    [Fact]
    public void Lifetimes_are_drawn_within_their_range_and_each_particle_dies_at_its_own()
    {
        using var rig = new EffectRig(e =>
        {
            e.StartLifetime = new FloatRange(0.25f, 1f);
            e.Bursts.Add(new Burst(0, 200));
        });
        rig.Step();
        var lifetimes = rig.Effect.Particles.ToArray().Select(p => p.Lifetime).ToArray();
        Assert.All(lifetimes, l => Assert.InRange(l, 0.25f, 1f));

        // Born at age 0 in the first frame; each later frame adds 1/8 s.
        for (var age = 0f; age <= 1f; age += Dt)
        {
            // Strictly greater, because a particle whose age equals its lifetime is already gone.
            // At age 1 the expected count is therefore 0, as no lifetime exceeds 1.
            Assert.Equal(lifetimes.Count(l => l > age), rig.Count);
            Assert.All(rig.Effect.Particles.ToArray(), p => Assert.True(p.Age < p.Lifetime));
            rig.Step();
        }
        Assert.Equal(0, rig.Count);
    }

    [Theory]
    [InlineData(50, 20, 20, 20)]
    [InlineData(20, 20, 20, 20)]
    [InlineData(15, 20, 15, 20)]
    [InlineData(5, 20, 5, 10)]
    [InlineData(5, 0, 0, 0)]
    public void Emission_stops_at_the_particle_cap(int burst, int max, int afterFirst, int afterSecond)
    {
        using var rig = new EffectRig(e =>
        {
            e.MaxParticles = max;
            e.Bursts.Add(new Burst(0, burst));
            e.Bursts.Add(new Burst(0.5f, burst));
        });
        // The second burst, in frame 5, gets only the room left: with 15 and a cap of 20 it adds
        // 5. A cap of 0 lets nothing out.
        var counts = rig.CountsOver(8);
        Assert.Equal(afterFirst, counts[0]);
        Assert.Equal(afterSecond, counts[^1]);
    }

    [Fact]
    public void A_dead_particle_makes_room_under_the_cap()
    {
        using var rig = new EffectRig(e =>
        {
            e.MaxParticles = 10;
            e.StartLifetime = 0.25f;
            e.Loop = true;
            e.RateOverTime = 80;
        });
        // The rate offers 10 per frame and a particle shows in two frames, so without the cap the
        // count would reach 20. In frame 3 the first ten die, and they must be removed before
        // emission, or that frame would find no room and end at 0.
        Assert.Equal([10, 10, 10, 10], rig.CountsOver(4));
        Assert.All(rig.Effect.Particles.ToArray(), p => Assert.True(p.Age < 0.25f));
    }
}
