/*
 * Tests single tweens from their start to their end, on a box in a fresh world for each test. A
 * tween is made by an extension on a transform or component, or through World.Tweens, and moves
 * only when the world steps. The tests then read the driven value, the callbacks and the flags
 * IsActive and IsComplete. They cover all listed kinds of tween, delays and easing, the difference
 * between completing and killing, and targets destroyed or scenes loaded under a running tween.
 * The last test holds the stepping itself to zero allocations.
 */
using System.Numerics;

namespace Wordspan.Engine.Tests.Tweening;

public sealed class TweenTests : IDisposable
{
    readonly TestWorld test = new();
    readonly SceneObject box;

    public TweenTests() => box = test.Create("box");

    public void Dispose() => test.Dispose();

    /// <summary>A kind of tween: starts it on an object and reads back what it drives, with the value expected at its end.</summary>
    public sealed record Case(string Name, Action<SceneObject> Start, Func<SceneObject, float[]> Read, float[] Expected)
    {
        /// <summary>
        /// xUnit shows this in the test's name, so a failing kind is named plainly instead of by
        /// the record's full text.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// These overloads flatten a value to its components, so one loop can compare any kind with its
    /// expected numbers.
    /// </summary>
    static float[] Of(Vec3 v) => [v.x, v.y, v.z];
    static float[] Of(Vec2 v) => [v.x, v.y];
    static float[] Of(Rgba c) => [c.r, c.g, c.b, c.a];
    static float[] Of(Quaternion q) => [q.X, q.Y, q.Z, q.W];

    static readonly Quaternion Turned = Rotation.Euler(0, 0, 90);
    /// <summary>
    /// The alpha differs from the 1 a new sprite or image has, so a colour tween that skipped alpha
    /// would fail.
    /// </summary>
    static readonly Rgba Teal = new(0, 0.5f, 0.5f, 0.8f);

    /// <summary>
    /// Expected values rest on the setup of the test that uses them: the box stands at (9, 5, 6)
    /// under a parent at (10, 0, 0), so its local position is (-1, 5, 6). Axis and alpha tweens
    /// must leave the other components as they were, which is why local position y expects (-1, 4,
    /// 6). A new case must last 1 s, because the test looks at it after half a second and after a
    /// whole one.
    /// </summary>
    public static TheoryData<Case> Kinds() => new(
        new Case("position", o => o.Transform.TweenPosition(new(1, 2, 3), 1), o => Of(o.Transform.Position), [1, 2, 3]),
        new Case("local position", o => o.Transform.TweenLocalPosition(new(1, 2, 3), 1), o => Of(o.Transform.LocalPosition), [1, 2, 3]),
        new Case("position x", o => o.Transform.TweenPositionX(4, 1), o => Of(o.Transform.Position), [4, 5, 6]),
        new Case("position y", o => o.Transform.TweenPositionY(4, 1), o => Of(o.Transform.Position), [9, 4, 6]),
        new Case("position z", o => o.Transform.TweenPositionZ(4, 1), o => Of(o.Transform.Position), [9, 5, 4]),
        new Case("local position x", o => o.Transform.TweenLocalPositionX(4, 1), o => Of(o.Transform.LocalPosition), [4, 5, 6]),
        new Case("local position y", o => o.Transform.TweenLocalPositionY(4, 1), o => Of(o.Transform.LocalPosition), [-1, 4, 6]),
        new Case("local position z", o => o.Transform.TweenLocalPositionZ(4, 1), o => Of(o.Transform.LocalPosition), [-1, 5, 4]),
        new Case("uniform scale", o => o.Transform.TweenScale(2, 1), o => Of(o.Transform.LocalScale), [2, 2, 2]),
        new Case("vector scale", o => o.Transform.TweenScale(new Vec3(2, 3, 4), 1), o => Of(o.Transform.LocalScale), [2, 3, 4]),
        new Case("scale x", o => o.Transform.TweenScaleX(3, 1), o => Of(o.Transform.LocalScale), [3, 1, 1]),
        new Case("scale y", o => o.Transform.TweenScaleY(3, 1), o => Of(o.Transform.LocalScale), [1, 3, 1]),
        new Case("scale z", o => o.Transform.TweenScaleZ(3, 1), o => Of(o.Transform.LocalScale), [1, 1, 3]),
        new Case("rotation", o => o.Transform.TweenRotation(Turned, 1), o => Of(o.Transform.Rotation), Of(Turned)),
        new Case("jump", o => o.Transform.Jump(new(2, 0, 1), 3, 2, 1), o => Of(o.Transform.Position), [2, 0, 1]),
        new Case("local jump", o => o.Transform.LocalJump(new(2, 0, 1), 3, 2, 1), o => Of(o.Transform.LocalPosition), [2, 0, 1]),
        new Case("sprite colour", o => o.AddComponent<SpriteRenderer>().TweenColor(Teal, 1), o => Of(o.GetComponent<SpriteRenderer>()!.Color), Of(Teal)),
        new Case("sprite alpha", o => o.AddComponent<SpriteRenderer>().TweenAlpha(0.25f, 1), o => Of(o.GetComponent<SpriteRenderer>()!.Color), [1, 1, 1, 0.25f]),
        new Case("sprite size", o => o.AddComponent<SpriteRenderer>().TweenSize(new(3, 0.5f), 1), o => Of(o.GetComponent<SpriteRenderer>()!.Size), [3, 0.5f]),
        new Case("image colour", o => o.AddComponent<Image>().TweenColor(Teal, 1), o => Of(o.GetComponent<Image>()!.Color), Of(Teal)),
        new Case("image alpha", o => o.AddComponent<Image>().TweenAlpha(0, 1), o => Of(o.GetComponent<Image>()!.Color), [1, 1, 1, 0]),
        new Case("image fill", o => o.AddComponent<Image>().TweenFill(0.3f, 1), o => [o.GetComponent<Image>()!.FillAmount], [0.3f]),
        new Case("slider value", o => o.AddComponent<Slider>().TweenValue(0.6f, 1), o => [o.GetComponent<Slider>()!.Value], [0.6f]));

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_kind_moves_on_the_way_and_ends_exactly_on_its_end_value(Case kind)
    {
        var parent = test.Create("parent");
        parent.Transform.Position = new Vec3(10, 0, 0);
        box.Transform.SetParent(parent.Transform);
        // Set after parenting, so these are world coordinates with the parent's offset already
        // taken into account.
        box.Transform.Position = new Vec3(9, 5, 6);
        kind.Start(box);
        // Read after Start, because the sprite, image and slider cases add their component there
        // and Read would find none before. Nothing has been stepped yet, so this is still the
        // starting value.
        var before = kind.Read(box);

        test.StepSeconds(0.5f);
        Assert.NotEqual(before, kind.Read(box));
        test.StepSeconds(0.5f);

        var actual = kind.Read(box);
        for (var i = 0; i < actual.Length; i++) Assert.Equal(kind.Expected[i], actual[i], 1e-5f);
        Assert.False(test.World.Tweens.IsTweening(box.Transform));
        // Also covers tweens aimed at a sprite, image or slider, which the question about the
        // transform does not.
        Assert.Equal(0, test.World.Tweens.Count);
    }

    [Fact]
    public void World_position_tweens_reach_the_world_point_under_a_moved_and_scaled_parent()
    {
        var parent = test.Create("parent");
        parent.Transform.Position = new Vec3(10, 0, 0);
        parent.Transform.LocalScale = new Vec3(2);
        box.Transform.SetParent(parent.Transform, worldPositionStays: false);

        box.Transform.TweenPosition(new Vec3(12, 4, 0), 1);
        test.StepSeconds(1);

        VecAssert.Near(new Vec3(12, 4, 0), box.Transform.Position);
        // The local position is (12 - 10) / 2 = 1 and 4 / 2 = 2, as the parent is both moved and
        // doubled in size.
        VecAssert.Near(new Vec3(1, 2, 0), box.Transform.LocalPosition);
    }

    [Fact]
    public void The_default_easing_is_out_quad()
    {
        var tween = box.Transform.TweenPositionX(10, 1);
        test.StepSeconds(0.5f);
        Assert.Equal(Ease.OutQuad, tween.Ease);
        // Out-quad gives 1 - 0.5² = 0.75 at half time, so 7.5 of 10.
        Assert.Equal(7.5f, box.Transform.Position.x, 1e-3f);
    }

    [Fact]
    public void Overshooting_easings_pass_the_end_on_the_way()
    {
        box.Transform.TweenPositionX(10, 1).SetEase(Ease.OutBack, 3);
        var highest = 0f;
        for (var i = 0; i < 60; i++)
        {
            test.Step();
            highest = MathF.Max(highest, box.Transform.Position.x);
        }
        // An overshoot has to carry the box at least a tenth past the end, and the 60th frame must
        // still land on 10 exactly.
        Assert.True(highest > 11, $"peaked at {highest}");
        Assert.Equal(10f, box.Transform.Position.x);
    }

    [Fact]
    public void An_axis_tween_leaves_the_other_axes_to_other_tweens()
    {
        box.Transform.TweenPositionX(4, 1).SetEase(Ease.Linear);
        box.Transform.TweenPositionY(-2, 0.5f).SetEase(Ease.Linear);

        test.StepSeconds(0.25f);
        // After 0.25 s x has done a quarter of its way to 4, and y half of its way to -2.
        VecAssert.Near(new Vec3(1, -1, 0), box.Transform.Position, 1e-3f);
        test.StepSeconds(0.75f);
        Assert.Equal(new Vec3(4, -2, 0), box.Transform.Position);
    }

    [Fact]
    public void Nothing_moves_during_the_delay_and_the_start_is_read_when_it_ends()
    {
        var tween = box.Transform.TweenPositionX(10, 1).SetDelay(0.5f).SetEase(Ease.Linear);
        test.StepSeconds(0.25f);
        Assert.Equal(0f, box.Transform.Position.x);

        // Moves the box while the tween still waits. A start value taken at creation would ignore
        // this.
        box.Transform.Position = new Vec3(4, 0, 0);
        test.StepSeconds(0.25f);
        Assert.Equal(4f, box.Transform.Position.x, 1e-3f);
        test.StepSeconds(0.5f);
        // Halfway from 4 to 10; from a start of 0 it would be 5.
        Assert.Equal(7f, box.Transform.Position.x, 1e-3f);
        test.StepSeconds(0.5f);
        Assert.Equal(10f, box.Transform.Position.x);
        Assert.True(tween.IsComplete);
    }

    [Fact]
    public void The_completion_callback_runs_once_at_the_end_after_the_end_value_is_set()
    {
        var seen = new List<float>();
        box.Transform.TweenPositionX(10, 0.5f).OnComplete(() => seen.Add(box.Transform.Position.x));

        // Half a second is 30 frames, so after 29 the callback must still be waiting.
        test.Step(29);
        Assert.Empty(seen);
        test.Step();
        // The callback reads 10 itself, which proves that the end value was written before it ran.
        Assert.Equal([10f], seen);
        test.Step(30);
        // Another 30 frames must not call it again.
        Assert.Single(seen);
    }

    public enum Stop { CompleteWithCallbacks, CompleteWithoutCallbacks, Kill }

    /// <summary>
    /// The rows give the final x, then the number of OnComplete and OnKill calls. A completed tween
    /// does not run OnKill, and a killed one does not run OnComplete.
    /// </summary>
    [Theory]
    [InlineData(Stop.CompleteWithCallbacks, 10f, 1, 0)]
    [InlineData(Stop.CompleteWithoutCallbacks, 10f, 0, 0)]
    [InlineData(Stop.Kill, 5f, 0, 1)]
    public void Complete_jumps_to_the_end_and_kill_stops_where_it_is(Stop stop, float expectedX, int expectedCompletions, int expectedKills)
    {
        var (completions, kills) = (0, 0);
        var tween = box.Transform.TweenPositionX(10, 1).SetEase(Ease.Linear).OnComplete(() => completions++).OnKill(() => kills++);
        test.StepSeconds(0.5f);
        Assert.Equal(5f, box.Transform.Position.x, 1e-3f);

        switch (stop)
        {
            case Stop.CompleteWithCallbacks: tween.Complete(); break;
            case Stop.CompleteWithoutCallbacks: tween.Complete(withCallbacks: false); break;
            case Stop.Kill: tween.Kill(); break;
        }
        test.StepSeconds(1);
        // By now the tween has ended in one of the three ways, so this call and the next must
        // neither move the box nor run a callback.
        tween.Complete();
        tween.Kill();

        Assert.Equal(expectedX, box.Transform.Position.x, 1e-3f);
        Assert.Equal((expectedCompletions, expectedKills), (completions, kills));
        Assert.False(tween.IsActive);
        // Completing without callbacks still counts as complete; a kill does not.
        Assert.Equal(stop != Stop.Kill, tween.IsComplete);
    }

    [Fact]
    public void Completing_a_waiting_tween_starts_it_from_the_current_value_and_ends_it()
    {
        var calls = 0;
        box.Transform.Position = new Vec3(0, 3, 0);
        var tween = box.Transform.TweenPositionX(10, 1).SetDelay(5).OnComplete(() => calls++);
        test.Step();

        // Nearly all of the 5 s delay is left. The tween skips it and reads its start now, which
        // keeps y at 3.
        tween.Complete();

        Assert.Equal(new Vec3(10, 3, 0), box.Transform.Position);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void Completing_a_waiting_tween_reads_its_start_values_before_it_ends()
    {
        var reads = 0;
        var written = new List<float>();
        // The getter counts its own calls and the setter records what it is given, so both sides
        // of the tween can be observed.
        var tween = test.World.Tweens.Add(new ValueTween<SceneObject, float>(test.World, box, box, _ => ++reads, (_, v) => written.Add(v),
            Interpolation.Lerp, null, 10, 1)).SetDelay(5);
        test.Step();
        Assert.Equal(0, reads); // a waiting tween has read nothing yet

        tween.Complete();

        Assert.Equal(1, reads);
        // Only the end value is written: completing does not pass through the start value first.
        Assert.Equal([10f], written);
    }

    [Fact]
    public void Completing_a_target_finishes_the_tweens_made_this_frame_too()
    {
        var calls = 0;
        var tween = box.Transform.TweenPositionX(10, 1).OnComplete(() => calls++); // not stepped yet

        // The tween has not been through a single step, so the search by target must also find
        // those still waiting for their first frame.
        test.World.Tweens.Complete(box.Transform);

        Assert.Equal(10f, box.Transform.Position.x);
        Assert.Equal(1, calls);
        Assert.True(tween.IsComplete);
    }

    [Fact]
    public void A_tween_made_by_a_completion_callback_while_its_target_is_completed_is_left_to_play()
    {
        Tweener? next = null;
        box.Transform.TweenPositionX(10, 1).OnComplete(() => next = box.Transform.TweenPositionX(20, 1)); // made this frame

        test.World.Tweens.Complete(box.Transform);

        // Were the new tween completed in the same call, the box would stand at 20.
        Assert.Equal(10f, box.Transform.Position.x);
        Assert.True(next!.IsActive);
    }

    [Fact]
    public void Completing_a_tween_whose_target_was_destroyed_since_its_last_tick_stops_it_without_callbacks()
    {
        var calls = 0;
        var tween = box.Transform.TweenPositionX(10, 1).OnComplete(() => calls++).OnKill(() => calls++);
        // Made after it, so it ticks after it: the move has ticked when the destruction is asked for, and the frame's end carries it out.
        test.World.Tweens.Float(0, 1, 1, _ => test.World.Destroy(box));
        test.Step();
        Assert.False(box.IsAlive());
        // The tween has not noticed the loss yet: it ticked before the box was destroyed.
        Assert.True(tween.IsActive);

        tween.Complete();

        // Both callbacks share the counter, so zero rules out OnComplete as well as OnKill.
        Assert.Equal(0, calls);
        Assert.False(tween.IsActive || tween.IsComplete);
    }

    [Fact]
    public void Completing_a_target_finishes_all_its_tweens_in_order_and_no_others()
    {
        var order = new List<string>();
        var other = test.Create("other");
        var sprite = box.AddComponent<SpriteRenderer>();
        box.Transform.TweenPositionX(10, 1).OnComplete(() => order.Add("move"));
        box.Transform.TweenScale(2, 1).OnComplete(() => order.Add("scale"));
        box.Transform.TweenRotation(Turned, 1).SetDelay(3).OnComplete(() => order.Add("turn"));
        // Only the second child drives the box. Completing the box's transform must still finish
        // the sequence as a whole, including the child on the other object.
        var inSequence = test.World.Tweens.Sequence()
            .Append(other.Transform.TweenPositionY(1, 1))
            .Append(box.Transform.TweenPositionZ(7, 1))
            .OnComplete(() => order.Add("sequence"));
        var otherTween = other.Transform.TweenPositionX(-10, 1);
        // Its target is the sprite component and not the transform, so it has to survive although
        // it sits on the same object.
        var spriteTween = sprite.TweenColor(Rgba.Black, 1);
        test.StepSeconds(0.25f);

        test.World.Tweens.Complete(box.Transform);

        // Completions follow the order in which the tweens were made, and the one still in its 3 s
        // delay is finished as well.
        Assert.Equal(["move", "scale", "turn", "sequence"], order);
        Assert.Equal(new Vec3(10, 0, 7), box.Transform.Position);
        // Moved by the sequence's first child, which is completed along with its sequence.
        Assert.Equal(1f, other.Transform.Position.y);
        Assert.Equal(new Vec3(2), box.Transform.LocalScale);
        Assert.Equal(Turned, box.Transform.Rotation);
        Assert.True(inSequence.IsComplete);
        Assert.True(otherTween.IsActive);
        Assert.True(spriteTween.IsActive);
        Assert.False(test.World.Tweens.IsTweening(box.Transform));
        Assert.True(test.World.Tweens.IsTweening(other.Transform));
    }

    [Fact]
    public void Killing_a_target_stops_its_tweens_where_they_are_without_callbacks()
    {
        var calls = 0;
        var other = test.Create("other");
        box.Transform.TweenPositionX(10, 1).OnComplete(() => calls++);
        // Still waiting when the kill comes at 0.25 s, so the scale must stay at one.
        box.Transform.TweenScale(2, 1).SetDelay(0.5f).OnComplete(() => calls++);
        var otherTween = other.Transform.TweenPositionX(10, 1);
        test.StepSeconds(0.25f);
        var x = box.Transform.Position.x;

        test.World.Tweens.Kill(box.Transform);
        // Runs well past both lengths, so a tween that had survived the kill would show in the
        // values below.
        test.StepSeconds(1);

        Assert.Equal(0, calls);
        Assert.Equal(x, box.Transform.Position.x);
        Assert.Equal(Vec3.One, box.Transform.LocalScale);
        Assert.Equal(10f, other.Transform.Position.x);
        Assert.True(otherTween.IsComplete);
    }

    [Fact]
    public void A_tween_whose_target_is_destroyed_stops_silently()
    {
        var calls = 0;
        var sprite = box.AddComponent<SpriteRenderer>();
        var move = box.Transform.TweenPositionX(10, 1).OnComplete(() => calls++).OnKill(() => calls++);
        // One tween aims at the transform and one at a component, so both kinds of target are
        // covered.
        var fade = sprite.TweenColor(Rgba.Clear, 1).OnComplete(() => calls++).OnKill(() => calls++);
        test.Step();

        test.World.Destroy(box);
        // Destruction is carried out at the end of a frame, so the second step is the one in which
        // the tweens find their targets gone.
        test.Step(2);
        // A late Complete on a stopped tween must not revive it or run its callbacks.
        move.Complete();

        Assert.Equal(0, calls);
        Assert.False(move.IsActive || move.IsComplete);
        Assert.False(fade.IsActive || fade.IsComplete);
        Assert.Equal(0, test.World.Tweens.Count);
    }

    [Fact]
    public void A_tween_made_in_a_completion_callback_first_plays_in_the_next_frame()
    {
        box.Transform.TweenPositionX(1, 0.1f).OnComplete(() => box.Transform.TweenPositionX(2, 0.5f).SetEase(Ease.Linear));
        // Six frames make up 0.1 s, so the callback runs in the last of them, and the new tween
        // must not move the box in that same frame.
        test.Step(6);
        Assert.Equal(1f, box.Transform.Position.x);

        test.Step();
        // One frame of a 0.5 s tween from 1 to 2 adds (1 / 60) / 0.5, about 0.033.
        Assert.Equal(1 + TestWorld.Frame / 0.5f, box.Transform.Position.x, 1e-4f);
        test.StepSeconds(0.5f);
        Assert.Equal(2f, box.Transform.Position.x);
    }

    [Fact]
    public void A_throwing_callback_is_logged_and_the_other_tweens_go_on()
    {
        var lines = new List<LogLine>();
        // The test world throws on a logged error. Here the error is expected, so it is collected
        // and inspected instead.
        test.World.Log.ThrowOnError = false;
        test.World.Log.AddSink(lines.Add);
        var other = test.Create("other");
        box.Transform.TweenPositionX(1, 0.5f).OnComplete(() => throw new InvalidOperationException("boom"));
        other.Transform.TweenPositionX(1, 1);

        test.StepSeconds(1);

        var error = Assert.Single(lines, l => l.Level == LogLevel.Error);
        Assert.Contains("boom", error.Text);
        // The message has to name the object as well, so that the failing callback can be traced.
        Assert.Contains("'box'", error.Text);
        // The other tween runs 0.5 s beyond the exception and must still arrive.
        Assert.Equal(1f, other.Transform.Position.x);
    }

    [Fact]
    public void Snapping_rounds_the_values_on_the_way_to_whole_units()
    {
        box.Transform.TweenPosition(new Vec3(7, -3, 0), 1).SetSnapping();
        var seen = new HashSet<float>();
        for (var i = 0; i < 60; i++)
        {
            test.Step();
            var p = box.Transform.Position;
            // A position equal to its own rounding lies on whole units along all three axes.
            Assert.Equal(new Vec3(MathF.Round(p.x), MathF.Round(p.y), MathF.Round(p.z)), p);
            seen.Add(p.x);
        }
        // A tween that jumped straight to its end would pass the rounding check, so several
        // distinct x values are required.
        Assert.True(seen.Count > 3, "it still moves step by step");
        Assert.Equal(new Vec3(7, -3, 0), box.Transform.Position);
    }

    [Fact]
    public void A_float_tween_feeds_its_setter_and_can_be_found_by_its_target()
    {
        var values = new List<float>();
        // A float tween knows only its setter, so SetTarget is what lets Complete(box) find it.
        var tween = test.World.Tweens.Float(2, 4, 1, values.Add).SetEase(Ease.Linear).SetTarget(box);
        test.StepSeconds(0.5f);
        // Halfway from 2 to 4.
        Assert.Equal(3f, values[^1], 1e-3f);

        test.World.Tweens.Complete(box);

        Assert.Equal(4f, values[^1]);
        Assert.True(tween.IsComplete);
    }

    [Fact]
    public void Loading_a_scene_kills_the_tweens_made_this_frame_too()
    {
        var calls = 0;
        // Not stepped before the scene loads, so it is still among the tweens waiting for their
        // first frame.
        var fresh = test.World.Tweens.Float(0, 1, 1, _ => { }).OnComplete(() => calls++).OnKill(() => calls++);

        test.World.LoadScene(0);

        Assert.False(fresh.IsActive);
        test.StepSeconds(1);
        // A scene load runs neither callback, unlike Kill on a single tween, which does run
        // OnKill.
        Assert.Equal(0, calls);
    }

    [Fact]
    public void Loading_a_scene_kills_every_tween()
    {
        var calls = 0;
        var tween = test.World.Tweens.Float(0, 1, 1, _ => { }).OnComplete(() => calls++).OnKill(() => calls++);
        box.Transform.TweenPositionX(10, 1).OnComplete(() => calls++).OnKill(() => calls++);
        test.Step();

        test.World.LoadScene(0);
        test.StepSeconds(1);
        // A reference kept across the load is harmless to use: completing it runs nothing.
        tween.Complete();

        Assert.Equal(0, calls);
        Assert.False(tween.IsActive);
        Assert.Equal(0, test.World.Tweens.Count);
    }

    [Fact]
    public void Stepping_running_tweens_does_not_allocate()
    {
        var sprite = box.AddComponent<SpriteRenderer>();
        var other = test.Create("other");
        // The lengths are chosen so that nothing ends, and the sequence's callback is not reached,
        // during the 130 frames stepped below, about 2.2 s.
        box.Transform.TweenPosition(new Vec3(5, 5, 0), 10).SetEase(Ease.InOutElastic, 2);
        box.Transform.ShakePosition(10, 0.5f);
        box.Transform.PunchScale(new Vec3(0.2f), 10);
        sprite.TweenColor(Rgba.Black, 10);
        test.World.Tweens.Float(0, 1, 10, _ => { });
        test.World.Tweens.Sequence()
            .Append(other.Transform.Jump(new Vec3(3, 0, 0), 1, 4, 5))
            .Join(other.Transform.TweenRotation(Turned, 5))
            .AppendCallback(() => { })
            .Append(other.Transform.TweenScaleX(2, 5));
        // Warm-up: the tweens start and read their first values here, so one-time costs fall
        // outside the measurement. Stepping Tweens directly leaves the rest of the world's frame
        // out of it.
        for (var i = 0; i < 10; i++) test.World.Tweens.Step(TestWorld.Frame);

        // Counts this thread alone, so tests running in parallel do not disturb the figure.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 120; i++) test.World.Tweens.Step(TestWorld.Frame);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Five single tweens and one sequence, whose children are not counted. That all six are
        // still there shows the loop measured running tweens.
        Assert.Equal(6, test.World.Tweens.Count);
    }
}
