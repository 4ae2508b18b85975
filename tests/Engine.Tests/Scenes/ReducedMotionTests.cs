/*
 * Checks how tweens, sequences, glides, animators and effects answer to the Reduced flag of a
 * motion policy. Most tests share the fields below, one TestWorld and one box, which xUnit builds
 * afresh for each test case through the constructor and disposes after it. The animator and effect
 * tests make rigs with worlds of their own, and the glide test hands a policy straight to Step. A
 * test sets the flag before the motion starts or while it is under way, steps the clock, and
 * compares what the motion drives with its start or end value.
 */
using System.Numerics;
using Wordspan.Engine.Tests.Animation;
using Wordspan.Engine.Tests.Effects;
using Wordspan.Engine.Tests.Tweening;

namespace Wordspan.Engine.Tests.Scenes;

/// <summary>The world's motion policy as each kind of motion reads it: with it on, things arrive, rules and callbacks run on.</summary>
public sealed class ReducedMotionTests : IDisposable
{
    readonly TestWorld test = new(seed: 3);
    readonly SceneObject box;

    public ReducedMotionTests()
    {
        box = test.Create("box");
        // A start away from the origin lets the checks tell a target that is back at its start
        // from one that was reset to zero.
        box.Transform.LocalPosition = new Vec3(1, 1, 0);
    }

    public void Dispose() => test.Dispose();

    /// <summary>A kind of tween: starts it on an object and reads back what it drives, with its end value and whether it is a motion.</summary>
    public sealed record Kind(string Name, Func<SceneObject, Tween> Start, Func<SceneObject, float[]> Read, float[] End, bool Moves)
    {
        /// <summary>
        /// The test runner names each case by this text; the record's generated one would spell out
        /// the delegates and the array.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// Vectors and colours become plain arrays so that one Read signature serves every kind of
    /// tween and Near can compare them element by element.
    /// </summary>
    static float[] Of(Vec3 v) => [v.x, v.y, v.z];
    static float[] Of(Rgba c) => [c.r, c.g, c.b, c.a];
    /// <summary>
    /// A quarter turn about z alone: X and Y of the quaternion stay 0, so the rotation case reads
    /// only Z and W.
    /// </summary>
    static readonly Quaternion Turned = Rotation.Euler(0, 0, 90);

    /// <summary>
    /// Start adds the component its tween needs and Read looks it up again, so Start has to run
    /// before Read. Moves marks the kinds that the policy cuts short; colour and fade change no
    /// place, size or amount and keep their length.
    /// </summary>
    public static TheoryData<Kind> Kinds() => new(
        new Kind("position", o => o.Transform.TweenPosition(new(4, 2, 0), 1), o => Of(o.Transform.Position), [4, 2, 0], Moves: true),
        new Kind("jump", o => o.Transform.LocalJump(new(4, 1, 0), 3, 2, 1), o => Of(o.Transform.LocalPosition), [4, 1, 0], Moves: true),
        new Kind("scale", o => o.Transform.TweenScale(3, 1), o => Of(o.Transform.LocalScale), [3, 3, 3], Moves: true),
        new Kind("rotation", o => o.Transform.TweenRotation(Turned, 1), o => [o.Transform.Rotation.Z, o.Transform.Rotation.W], [Turned.Z, Turned.W], Moves: true),
        new Kind("sprite size", o => o.AddComponent<SpriteRenderer>().TweenSize(new(3, 2), 1), o => [o.GetComponent<SpriteRenderer>()!.Size.x], [3], Moves: true),
        new Kind("fill", o => Empty(o.AddComponent<Image>()).TweenFill(1, 1), o => [o.GetComponent<Image>()!.FillAmount], [1], Moves: true),
        new Kind("slider", o => o.AddComponent<Slider>().TweenValue(1, 1), o => [o.GetComponent<Slider>()!.Value], [1], Moves: true),
        new Kind("colour", o => o.AddComponent<SpriteRenderer>().TweenColor(Rgba.Black, 1), o => Of(o.GetComponent<SpriteRenderer>()!.Color), Of(Rgba.Black), Moves: false),
        new Kind("fade", o => o.AddComponent<Image>().TweenAlpha(0, 1), o => Of(o.GetComponent<Image>()!.Color), [1, 1, 1, 0], Moves: false));

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Under_reduced_motion_a_motion_arrives_when_its_delay_is_over_with_its_callback_and_a_fade_plays_its_length(Kind kind)
    {
        test.World.Motion.Reduced = true;
        var completions = new List<long>();
        // Keeping the frame number of each completion lets the test check both how often the
        // callback came and when.
        var tween = kind.Start(box).SetDelay(0.25f).OnComplete(() => completions.Add(test.World.Time.FrameCount));
        // Read only after Start, which adds the component; the delay means that the tween has
        // changed nothing yet.
        var before = kind.Read(box);

        test.StepSeconds(0.2f);
        Assert.Equal(before, kind.Read(box)); // the delay still holds it
        // Now 0.3 s in, 0.05 s past the delay: a motion must already be at its end, while a fade
        // of 1 s has only just begun.
        test.StepSeconds(0.1f);

        var halfway = kind.Read(box);
        if (kind.Moves)
        {
            Near(kind.End, halfway);
            Assert.False(tween.IsActive);
            Assert.Equal([(long)MathF.Round(0.25f / TestWorld.Frame)], completions); // the frame whose clock reaches the delay
        }
        else
        {
            Assert.NotEqual(before, halfway);
            Assert.NotEqual(kind.End, halfway);
            Assert.True(tween.IsActive);
        }
        // 1.3 s in all, past the 0.25 s delay plus the 1 s length, so the fades have ended too.
        // The single completion also shows that a motion which arrived early does not call back a
        // second time.
        test.StepSeconds(1);
        Near(kind.End, kind.Read(box));
        Assert.Single(completions);
    }

    [Theory]
    [InlineData("punch")]
    [InlineData("shake")]
    [InlineData("scale punch")]
    public void Under_reduced_motion_a_punch_or_a_shake_leaves_its_target_still_and_still_calls_back(string motion)
    {
        test.World.Motion.Reduced = true;
        var t = box.Transform;
        var (position, scale) = (t.LocalPosition, t.LocalScale);
        var done = 0;
        (motion switch
        {
            "punch" => t.PunchPosition(new Vec3(0, 1, 0), 0.5f),
            "shake" => t.ShakePosition(0.5f, 1, 20),
            _ => t.PunchScale(new Vec3(0.5f), 0.5f),
        }).OnComplete(() => done++);

        // Compared after each step and not just at the end: a punch and a shake finish where they
        // began, so a last look alone would pass even if the target had moved in between.
        for (var frame = 0; frame < 40; frame++)
        {
            test.Step();
            Assert.Equal((position, scale), (t.LocalPosition, t.LocalScale));
        }
        Assert.Equal(1, done);
    }

    [Fact]
    public void Turning_reduced_motion_on_ends_a_move_and_a_shake_under_way_at_their_ends_on_the_next_tick()
    {
        var mover = test.Create("mover").Transform;
        mover.TweenPositionX(10, 1);
        box.Transform.ShakePosition(1, 2, 20);
        // 0.3 s into two tweens of 1 s. The two checks that follow make sure both are really under
        // way, or their ending later would prove nothing.
        test.StepSeconds(0.3f);
        Assert.NotEqual(new Vec3(1, 1, 0), box.Transform.LocalPosition);
        Assert.InRange(mover.Position.x, 1, 9);

        test.World.Motion.Reduced = true;
        test.Step();

        Assert.Equal(10, mover.Position.x);
        VecAssert.Near(new Vec3(1, 1, 0), box.Transform.LocalPosition);
        // An empty tween list shows that both have ended, not merely that their targets were put
        // in the right place.
        Assert.Equal(0, test.World.Tweens.Count);
    }

    [Fact]
    public void A_fill_set_as_no_motion_keeps_its_length_under_reduced_motion()
    {
        test.World.Motion.Reduced = true;
        var bar = Empty(box.AddComponent<Image>());
        var done = false;
        // SetMotion(false) takes this fill out of the policy's reach; the "fill" case in Kinds,
        // which lacks it, arrives as soon as its delay is over.
        bar.TweenFill(1, 2).SetMotion(false).OnComplete(() => done = true);

        test.StepSeconds(1);
        // Half of the 2 s have passed. The range leaves room for easing, but neither for a fill
        // that has not moved nor for one that has arrived.
        Assert.InRange(bar.FillAmount, 0.5f, 0.9f);
        Assert.False(done);
        test.StepSeconds(1.05f);
        Assert.True(done);
    }

    [Fact]
    public void Under_reduced_motion_a_sequence_keeps_its_timeline_and_each_move_arrives_at_its_start()
    {
        test.World.Motion.Reduced = true;
        var t = box.Transform;
        var ended = false;
        test.World.Tweens.Sequence()
            .Append(t.TweenPositionX(5, 1))
            .Append(t.TweenPositionY(7, 1))
            .AppendCallback(() => ended = true);

        // The first step already puts x at 5, but y stays at 1 because the second move's place on
        // the timeline begins only at 1 s.
        test.Step();
        Assert.Equal((5f, 1f), (t.Position.x, t.Position.y));
        test.StepSeconds(0.9f);
        Assert.Equal(1, t.Position.y);
        // Just past 1.1 s: the second move has started and so has arrived at 7, yet the callback
        // still waits for that move's full second, until 2 s.
        test.StepSeconds(0.2f);
        Assert.Equal(7, t.Position.y);
        Assert.False(ended);
        test.StepSeconds(1);
        Assert.True(ended);
    }

    [Fact]
    public void Under_reduced_motion_a_glide_ends_on_its_first_step()
    {
        var motion = new MotionPolicy { Reduced = true };
        var glide = new Glide { Duration = 1 };
        glide.Restart();

        // 0.01 s of a 1 s glide would normally be about a hundredth of the way. Here the same step
        // reports both the start and progress 1, and the next step returns false because nothing
        // is left to play.
        Assert.True(glide.Step(0.01f, motion, out var started, out var progress));
        Assert.Equal((true, 1f), (started, progress));
        Assert.False(glide.Step(0.01f, motion, out _, out _));
    }

    [Fact]
    public void Under_reduced_motion_an_animator_keeps_the_rest_pose_and_fires_every_event_on_time()
    {
        // Plays the same six frames of a jump on a rig of its own. Each event is stamped with its
        // frame's time, so comparing the lists of two runs compares what fired, in which order and
        // when.
        List<(float Time, string Event)> Play(bool reduced, out bool stayedAtRest)
        {
            using var rig = new TileRig();
            rig.World.Motion.Reduced = reduced;
            var events = new List<(float, string)>();
            rig.Animator.SetTrigger("Jump");
            stayedAtRest = true;
            for (var frame = 1; frame <= 6; frame++)
            {
                rig.Step();
                foreach (var fired in rig.Fired) events.Add((frame * TileRig.Dt, fired));
                // Cleared after each step, or an event would be added again in later frames with a
                // wrong time.
                rig.Fired.Clear();
                var t = rig.Tile;
                // Once false it stays false, so a single frame away from the rest pose is enough
                // to show.
                stayedAtRest &= (t.LocalPosition, t.LocalScale) == (TileRig.RestPosition, TileRig.RestScale);
            }
            return events;
        }

        var still = Play(reduced: true, out var atRest);
        var moving = Play(reduced: false, out var movingAtRest);

        Assert.True(atRest);
        // The run with full motion is the control: without it, atRest could hold simply because
        // the jump moves nothing.
        Assert.False(movingAtRest);
        Assert.Equal(moving, still);
        // Guards against two empty lists, which would be equal as well.
        Assert.Contains(still, e => e.Event == "jump end");
    }

    [Fact]
    public void Turning_reduced_motion_on_puts_an_animated_pose_back_at_rest()
    {
        using var rig = new TileRig();
        rig.Animator.SetBool("Shake", true);
        rig.Step();
        Assert.NotEqual(TileRig.RestRotation, rig.Tile.LocalRotation);

        rig.World.Motion.Reduced = true;
        rig.Step();

        Assert.Equal(TileRig.RestRotation, rig.Tile.LocalRotation);
        // The policy holds back the pose and not the animator's state, so the parameter stays as
        // it was set.
        Assert.True(rig.Animator.GetBool("Shake"));
    }

    [Fact]
    public void Under_reduced_motion_an_effect_emits_nothing_ends_its_play_through_and_the_particles_out_go()
    {
        using var rig = new EffectRig(e =>
        {
            e.Duration = 1;
            e.RateOverTime = 20;
            e.Bursts.Add(new Burst(0.5f, 10));
        });
        rig.Step(2);
        // Particles must be out before the flag goes on, or the zero counts below would say
        // nothing about those already emitted.
        Assert.True(rig.Count > 0);

        rig.World.Motion.Reduced = true;
        var counts = rig.CountsOver(8);

        Assert.All(counts, c => Assert.Equal(0, c));
        Assert.False(rig.Effect.IsEmitting);
    }

    /// <summary>
    /// Starts the bar at 0 so that a fill to 1 has a way to go, and returns it so that the call can
    /// be chained.
    /// </summary>
    static Image Empty(Image bar)
    {
        bar.FillAmount = 0;
        return bar;
    }

    static void Near(float[] expected, float[] actual)
    {
        // The loop runs over expected only, so without this check extra values in actual would go
        // unnoticed.
        Assert.Equal(expected.Length, actual.Length);
        for (var i = 0; i < expected.Length; i++) Assert.Equal(expected[i], actual[i], 1e-5f);
    }
}
