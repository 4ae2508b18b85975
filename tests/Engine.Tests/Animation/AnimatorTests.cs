/*
 * Pins down how an Animator plays clips on a tile: triggers play once, bools loop, and the rest
 * pose comes back afterwards. Each test makes its own TileRig, whose Jump, Shake and Smash clips,
 * tile, world and list of fired events it drives. Names are set on the animator, then time is
 * moved by rig.Step in frames of 1/8 s, or by World.Step where another frame length matters. The
 * event tests rest on one rule: a frame covers its start but not its end.
 */
namespace Wordspan.Engine.Tests.Animation;

public class AnimatorTests
{
    const float Dt = TileRig.Dt;

    [Fact]
    public void A_trigger_plays_its_clip_relative_to_rest_then_restores_the_rest_pose_exactly()
    {
        using var rig = new TileRig();
        rig.Animator.SetTrigger("Jump");
        // The clip is current as soon as the trigger is set, before any frame has run.
        Assert.Same(rig.Jump, rig.Animator.CurrentClip);

        rig.Step(2);
        // Two frames are 0.25 s, half of the jump. Position is an offset added to rest, scale a
        // factor on it, and x must be exactly untouched because the jump does not drive it.
        Assert.Equal(TileRig.RestPosition + new Vec3(0, 0.5f, 0), rig.Tile.LocalPosition);
        Assert.Equal(TileRig.RestScale.y * 1.5f, rig.Tile.LocalScale.y, 5);
        Assert.Equal(TileRig.RestScale.x, rig.Tile.LocalScale.x);

        // The clip ends away from rest (risen by 1), so only a real restore brings the tile back.
        rig.Step(2);
        rig.AssertAtRest();
    }

    [Fact]
    public void The_rest_pose_is_where_the_tile_stands_when_a_clip_first_moves_it()
    {
        using var rig = new TileRig();
        // Placed after the rig is built but before the first clip, so a rest pose captured at
        // set-up would send the tile back to the wrong place.
        var placed = new Vec3(5, 0, 0);
        rig.Tile.LocalPosition = placed;

        rig.Animator.SetTrigger("Jump");
        rig.Step(2);
        Assert.Equal(placed + new Vec3(0, 0.5f, 0), rig.Tile.LocalPosition);
        rig.Step(2);
        Assert.Equal(placed, rig.Tile.LocalPosition);
    }

    [Fact]
    public void Parts_no_clip_drives_stay_with_other_code()
    {
        using var rig = new TileRig();
        rig.Animator.SetBool("Shake", true);
        rig.Step();
        var moved = new Vec3(-3, 4, 0);
        // The shake drives rotation only. A position written while it plays must survive both
        // later frames and the return to rest.
        rig.Tile.LocalPosition = moved;
        rig.Step(3);
        Assert.Equal(moved, rig.Tile.LocalPosition);

        rig.Animator.SetBool("Shake", false);
        Assert.Equal(moved, rig.Tile.LocalPosition);
        Assert.Equal(TileRig.RestRotation, rig.Tile.LocalRotation);
    }

    [Fact]
    public void A_bool_loops_its_clip_while_true_and_returns_to_rest_when_false()
    {
        using var rig = new TileRig();
        rig.Animator.SetBool("Shake", true);
        Assert.True(rig.Animator.GetBool("Shake"));
        Assert.Same(rig.Shake, rig.Animator.CurrentClip);

        // A quarter-second loop: 1 s of frames at 1/8 s passes its peak of 10° four times.
        var angles = new List<float>();
        // Two frames make one loop, so every other frame lands on the peak: four of the eight.
        for (var i = 0; i < 8; i++)
        {
            rig.Step();
            angles.Add(Rotation.Angle(TileRig.RestRotation, rig.Tile.LocalRotation));
        }
        Assert.Equal(4, angles.Count(a => MathF.Abs(a - 10) < 1e-3f));
        Assert.Same(rig.Shake, rig.Animator.CurrentClip);

        rig.Animator.SetBool("Shake", false);
        Assert.False(rig.Animator.GetBool("Shake"));
        // Rest is back at once, without a step; the frames after it show that nothing goes on
        // playing.
        rig.AssertAtRest();
        rig.Step(3);
        rig.AssertAtRest();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_trigger_interrupts_a_bool_and_hands_back_to_whatever_the_bool_says_at_its_end(bool shakingAtTheEnd)
    {
        using var rig = new TileRig();
        rig.Animator.SetBool("Shake", true);
        rig.Step();
        rig.Animator.SetTrigger("Smash");
        Assert.Same(rig.Smash, rig.Animator.CurrentClip);
        rig.Step();
        // The smash owns the tile now: the shake's rotation is back at rest while it plays.
        Assert.Equal(TileRig.RestRotation, rig.Tile.LocalRotation);
        Assert.Same(rig.Smash, rig.Animator.CurrentClip);
        // Set while the smash still plays, this must only take effect when the smash ends, in the
        // next step.
        rig.Animator.SetBool("Shake", shakingAtTheEnd);

        rig.Step();
        if (shakingAtTheEnd)
        {
            Assert.Same(rig.Shake, rig.Animator.CurrentClip);
            Assert.Equal(TileRig.RestScale, rig.Tile.LocalScale);
            // Stops the shake so that both cases can end in the same check of the rest pose.
            rig.Animator.SetBool("Shake", false);
        }
        rig.AssertAtRest();
    }

    [Theory]
    [InlineData(0f, 1)]
    [InlineData(0.2f, 2)]
    [InlineData(0.25f, 3)]   // a frame covers [start, end): 0.25 is the start of the third
    [InlineData(0.99f, 8)]
    [InlineData(1f, 8)]      // the very end of a one-shot clip still fires, in its last frame
    public void An_event_fires_once_in_the_frame_that_passes_its_time(float at, int frame)
    {
        using var rig = new TileRig();
        var firedIn = new List<long>();
        rig.Animator.AddTrigger("Wave", new AnimationClip("Wave", 1f).AddEvent(at, () => firedIn.Add(rig.World.Time.FrameCount)));
        // Frames are counted from here, since the world's own count need not be zero. The 20 steps
        // run well past the clip's eight frames, so a second firing would show up in the list.
        var triggeredIn = rig.World.Time.FrameCount;
        rig.Animator.SetTrigger("Wave");

        rig.Step(20);
        Assert.Equal([triggeredIn + frame], firedIn);
    }

    /// <summary>
    /// In the first row 16 frames of 0.125 s make 2 s, or four loops of 0.5 s. The event at 0 fires
    /// at 0, 0.5, 1 and 1.5; the one at 2 belongs to the next frame.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0f, 0.125f, 16, 4)]
    [InlineData(0.5f, 0.25f, 0.125f, 16, 4)]
    [InlineData(0.25f, 0.125f, 0.25f, 4, 4)]       // one loop per frame
    [InlineData(0.125f, 0.0625f, 0.25f, 2, 4)]     // two loops within each frame
    public void A_looping_clip_fires_its_event_once_per_loop(float length, float at, float dt, int frames, int expected)
    {
        using var rig = new TileRig();
        var count = 0;
        rig.Animator.AddBool("Spin", new AnimationClip("Spin", length, loop: true).AddEvent(at, () => count++));
        rig.Animator.SetBool("Spin", true);
        for (var i = 0; i < frames; i++) rig.World.Step(dt);
        Assert.Equal(expected, count);
    }

    [Fact]
    public void Events_passed_in_one_frame_fire_in_time_order()
    {
        using var rig = new TileRig();
        var order = new List<float>();
        var clip = new AnimationClip("Burst", 0.1875f, loop: true);
        // Added out of time order, so firing in the order of adding would put 0.125 first.
        foreach (var at in new[] { 0.125f, 0.03125f, 0.0625f }) clip.AddEvent(at, () => order.Add(at));
        rig.Animator.AddBool("Burst", clip);
        rig.Animator.SetBool("Burst", true);

        // 0.25 s: the whole loop, then 0.0625 s of the next, which ends just before the event at 0.0625.
        rig.World.Step(0.25f);
        Assert.Equal([0.03125f, 0.0625f, 0.125f, 0.03125f], order);
    }

    [Fact]
    public void The_time_left_when_a_trigger_clip_ends_carries_into_the_clip_it_hands_back_to()
    {
        using var rig = new TileRig();
        rig.Animator.SetBool("Shake", true);
        rig.Step();
        rig.Animator.SetTrigger("Jump");
        // Drops what the shake fired in its first frame. "jump start" is still expected below, so
        // setting the trigger fires nothing by itself.
        rig.Fired.Clear();

        // Three frames of 0.2 s: the half-second jump ends 0.1 s into the last one.
        for (var i = 0; i < 3; i++) rig.World.Step(0.2f);
        Assert.Equal(["jump start", "jump end", "shake"], rig.Fired);
        Assert.Same(rig.Shake, rig.Animator.CurrentClip);
        // The shake starts over rather than resuming: it had reached 0.125 s before the jump, yet
        // stands at 0.6 - 0.5 = 0.1 s.
        Assert.Equal(0.1f, rig.Animator.PlaybackTime, 4);
    }

    [Fact]
    public void An_event_that_sets_a_trigger_ends_the_old_clip_there()
    {
        using var rig = new TileRig();
        var late = 0;
        rig.Animator.AddTrigger("Hop", new AnimationClip("Hop", 1f)
            .AddEvent(0.25f, () => rig.Animator.SetTrigger("Smash"))
            .AddEvent(0.3f, () => late++));
        rig.Animator.SetTrigger("Hop");

        // This frame ends just before 0.25, so nothing fires. The next one covers both events, and
        // the first must stop the old clip before the second is reached.
        rig.World.Step(0.25f);
        rig.World.Step(0.25f);
        Assert.Same(rig.Smash, rig.Animator.CurrentClip);
        Assert.Equal(0, late);
    }

    [Fact]
    public void A_throwing_event_is_logged_and_playback_goes_on()
    {
        // Errors are to be logged here, not thrown, so that playback can go on to the event in the
        // second frame and to the clip's end after four.
        using var rig = new TileRig(throwOnError: false);
        var after = 0;
        rig.Animator.AddTrigger("Break", new AnimationClip("Break", 0.5f)
            .AddEvent(0.1f, () => throw new InvalidOperationException("broken event"))
            .AddEvent(0.2f, () => after++));
        rig.Animator.SetTrigger("Break");

        rig.Step(4);
        Assert.Equal(1, after);
        Assert.Contains(rig.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("broken event"));
        rig.AssertAtRest();
    }

    /// <summary>
    /// The last two names do exist, but as the other kind: "Shake" is a bool and "Jump" a trigger,
    /// and using them the wrong way counts as unknown.
    /// </summary>
    public static TheoryData<string, Action<Animator>> UnknownNames => new()
    {
        { "Nope", a => a.SetTrigger("Nope") },
        { "Nope", a => a.SetBool("Nope", true) },
        { "Nope", a => a.GetBool("Nope") },
        { "Shake", a => a.SetTrigger("Shake") },
        { "Jump", a => a.SetBool("Jump", true) },
    };

    [Theory]
    [MemberData(nameof(UnknownNames))]
    public void An_unknown_name_warns_once_and_changes_nothing(string name, Action<Animator> use)
    {
        using var rig = new TileRig();
        // Three uses must leave a single warning, so a mistake repeated in every frame does not
        // flood the log.
        for (var i = 0; i < 3; i++) use(rig.Animator);
        rig.Step();

        var warnings = rig.Lines.Where(l => l.Level == LogLevel.Warning).ToList();
        Assert.Single(warnings);
        Assert.Contains($"'{name}'", warnings[0].Text);
        rig.AssertAtRest();
    }

    [Fact]
    public void Set_up_mistakes_are_refused()
    {
        using var rig = new TileRig();
        // "Jump" is already a trigger: bools and triggers share one set of names. The other two
        // refuse a clip of no length and an event beyond its clip's end, 1.5 in a clip of 1 s.
        Assert.Throws<ArgumentException>(() => rig.Animator.AddBool("Jump", rig.Shake));
        Assert.Throws<ArgumentOutOfRangeException>(() => new AnimationClip("Empty", 0));
        Assert.Throws<ArgumentOutOfRangeException>(() => new AnimationClip("Short", 1).AddEvent(1.5f, () => { }));
    }
}
