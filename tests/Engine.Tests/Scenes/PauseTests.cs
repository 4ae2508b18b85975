/*
 * Steps a world frame by frame to check what a pause holds back and what ends it. The first test
 * starts a sequence, a delayed call and a tween on one probe, pauses them part of the way, and
 * compares position, clock and journal before and after. The second shows that a scene load clears
 * the flag. Time moves only through Frames, at a sixtieth of a second each, so a frame count is
 * also a span of time.
 */
using System.Collections;

namespace Wordspan.Engine.Tests.Scenes;

/// <summary>A paused clock: frames go on and behaviours still see them, but nothing that waits on time moves, until the pause ends or the scene changes.</summary>
public sealed class PauseTests
{
    [Fact]
    public void While_paused_updates_run_but_tweens_sequences_delayed_calls_and_fixed_steps_stand_and_then_carry_on()
    {
        using var world = Worlds.With(_ => { });
        var journal = new List<string>();
        var probe = world.CreateObject("p").AddComponent<Probe>();
        (probe.Label, probe.Journal) = ("p", journal);
        world.Frames(1);
        IEnumerator Steps()
        {
            yield return Wait.Seconds(0.8f);
            journal.Add("sequence");
        }
        probe.StartSequence(Steps());
        probe.Invoke(() => journal.Add("call"), 0.8f);
        probe.Transform.TweenPosition(new Vec3(10, 0, 0), 1f);
        // 30 frames are 0.5 s, short of the 0.8 s waits and the 1 s tween, so all three are still
        // under way when the pause begins.
        world.Frames(30);
        var (at, now) = (probe.Transform.Position, world.Time.Now);

        // Drops the notes of the frames before the pause, FixedUpdate among them, so the checks
        // below see only what paused frames wrote.
        journal.Clear();
        world.Time.Paused = true;
        world.Frames(120);

        Assert.Equal(at, probe.Transform.Position);
        Assert.Equal(now, world.Time.Now);
        Assert.Equal(120, journal.Count(j => j == "p.Update"));
        Assert.DoesNotContain("p.FixedUpdate", journal);
        Assert.DoesNotContain("sequence", journal);
        Assert.DoesNotContain("call", journal);

        world.Time.Paused = false;
        // 30 + 40 frames make about 1.17 s of running time, past both the 0.8 s waits and the 1 s
        // tween.
        world.Frames(40);
        Assert.Contains("sequence", journal);
        Assert.Contains("call", journal);
        Assert.Contains("p.FixedUpdate", journal);
        Assert.Equal(new Vec3(10, 0, 0), probe.Transform.Position);
    }

    [Fact]
    public void Loading_a_scene_ends_a_pause()
    {
        using var world = Worlds.With(_ => { });
        world.Time.Paused = true;
        world.Frames(1);
        world.LoadScene(0);
        world.Frames(1);

        Assert.False(world.Time.Paused);
        Assert.True(world.Time.DeltaTime > 0);
    }
}
