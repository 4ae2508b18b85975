/*
 * Checks when sequences and delayed calls run, in which order, and what ends them. Setup gives
 * each test a world one frame old and a Probe that owns whatever is scheduled; the test then steps
 * frames and looks at the marks or calls left behind. Steps is the shared sequence, which writes
 * the frame number into each mark so that its waits can be read off.
 */
using System.Collections;
using Wordspan.Engine;
using Wordspan.Engine.Tests.Scenes;

namespace Wordspan.Engine.Tests.Scheduling;

public sealed class SchedulerTests
{
    static (World World, Probe Owner) Setup()
    {
        // Set by the scene builder, which has run by the time With returns because With loads the
        // scene itself.
        Probe? owner = null;
        var world = Worlds.With(scene => owner = scene.CreateObject("owner").AddComponent<Probe>());
        // One frame has passed before a test begins, which is why the first mark reads "first at
        // 1".
        world.Frames(1);
        return (world, owner!);
    }

    /// <summary>Runs frames until <paramref name="done"/> holds; the frame count it took.</summary>
    static int FramesUntil(World world, Func<bool> done)
    {
        // The test is made after each step, so the least result is 1, and the limit turns an
        // endless wait into a failure.
        for (var frames = 1; frames <= 1000; frames++)
        {
            world.Step(Worlds.Frame);
            if (done()) return frames;
        }
        throw new Xunit.Sdk.XunitException("never happened");
    }

    IEnumerator Steps(List<string> marks, World world)
    {
        // An iterator's body does not run when Steps is called but when it is first advanced, so
        // this mark shows when StartSequence did that.
        marks.Add($"first at {world.Time.FrameCount}");
        yield return Wait.Frame;
        marks.Add($"after a frame at {world.Time.FrameCount}");
        yield return Wait.Seconds(0.2f);
        marks.Add($"after 0.2 s at {world.Time.FrameCount}");
    }

    [Fact]
    public void A_sequence_runs_its_first_step_at_once_then_waits_a_frame_or_seconds()
    {
        var (world, owner) = Setup();
        using var _ = world;
        var marks = new List<string>();

        var sequence = owner.StartSequence(Steps(marks, world));
        // No frame has been stepped since the start, so StartSequence itself ran the body up to
        // its first yield.
        Assert.Equal(["first at 1"], marks);

        FramesUntil(world, () => !sequence.IsRunning);

        // 0.2 s at 60 frames a second is 12 frames after the frame that started the wait.
        Assert.Equal(["first at 1", "after a frame at 2", "after 0.2 s at 14"], marks);
    }

    /// <summary>
    /// Even a delay of 0 waits for the next frame and so takes 1, not 0; 0.1 s at 60 frames a
    /// second takes 6.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(0.1f, 6)]
    [InlineData(1f, 60)]
    public void A_delayed_call_runs_in_the_first_frame_its_time_has_come(float delay, int expectedFrames)
    {
        var (world, owner) = Setup();
        using var _ = world;
        var called = 0;

        owner.Invoke(() => called++, delay);

        Assert.Equal(expectedFrames, FramesUntil(world, () => called > 0));
        // Ten more frames show that the call does not repeat.
        world.Frames(10);
        Assert.Equal(1, called);
    }

    [Fact]
    public void Calls_due_together_run_by_due_time_then_in_scheduling_order()
    {
        var (world, owner) = Setup();
        using var _ = world;
        var order = new List<string>();

        owner.Invoke(() => order.Add("late"), 0.05f);
        owner.Invoke(() => order.Add("first"), 0.02f);
        owner.Invoke(() => order.Add("second"), 0.02f);
        // One long step makes all three calls due in the same frame, so their order can only come
        // from due time and, for the two at 0.02 s, from the order of scheduling.
        world.Step(0.1f);

        Assert.Equal(["first", "second", "late"], order);
    }

    [Fact]
    public void Calls_scheduled_in_different_frames_for_one_moment_run_in_scheduling_order()
    {
        var (world, owner) = Setup();
        using var _ = world;
        var order = new List<string>();

        owner.Invoke(() => order.Add("first"), 0.5f);
        world.Step(0.25f);
        owner.Invoke(() => order.Add("second"), 0.25f); // due at 0.5 as well
        // Due at 0.25 + 0.125 = 0.375 s, so it runs first although it was scheduled last. The step
        // below ends at 0.75 s, past all three.
        owner.Invoke(() => order.Add("sooner"), 0.125f);
        world.Step(0.5f);

        Assert.Equal(["sooner", "first", "second"], order);
    }

    [Fact]
    public void Sequences_and_calls_end_with_their_owner()
    {
        var (world, owner) = Setup();
        using var _ = world;
        var marks = new List<string>();
        var called = false;

        var sequence = owner.StartSequence(Steps(marks, world));
        owner.Invoke(() => called = true, 0.1f);
        // The 30 frames below are only 0.5 s, so the called flag could not reveal this call if it
        // survived; PendingCount does.
        owner.Invoke(() => called = true, 1000f); // not listed until its due time either
        world.Destroy(owner.SceneObject);
        world.Frames(30);

        Assert.Equal(["first at 1"], marks);
        Assert.False(called);
        Assert.False(sequence.IsRunning);
        Assert.Equal(0, world.Scheduler.PendingCount);
    }

    [Fact]
    public void A_failing_step_is_logged_and_ends_only_its_own_sequence()
    {
        var (world, owner) = Setup();
        using var _ = world;
        // With makes logged errors throw, which would end this test at the failing step instead of
        // letting the world run on.
        world.Log.ThrowOnError = false;
        var lines = new List<LogLine>();
        world.Log.AddSink(lines.Add);
        var marks = new List<string>();

        var failing = owner.StartSequence(Failing());
        var healthy = owner.StartSequence(Steps(marks, world));
        world.Frames(20);

        Assert.False(failing.IsRunning);
        // The healthy sequence needs 13 frames, one for Wait.Frame and 12 for 0.2 s, so 20 are
        // enough for all its marks.
        Assert.Equal(3, marks.Count);
        Assert.Contains("step sequence of owner", Assert.Single(lines).Text);

        static IEnumerator Failing()
        {
            yield return Wait.Frame;
            throw new InvalidOperationException("broken step");
        }
    }
}
