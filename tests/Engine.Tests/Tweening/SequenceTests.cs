/*
 * Tests how a sequence lays tweens, pauses, callbacks and other sequences on one timeline and
 * plays them. Append places a child at the end, Join beside the last one and Insert at a given
 * time; the world's steps then move the timeline on, and the tests read the box at chosen moments
 * or record the order of callbacks. Placement has to be finished before the first step, since a
 * sequence that has started refuses further children. Other tests cover completing, killing and
 * the loss of a child's target.
 */
namespace Wordspan.Engine.Tests.Tweening;

public sealed class SequenceTests : IDisposable
{
    readonly TestWorld test = new();
    readonly Transform box;

    public SequenceTests() => box = test.Create("box").Transform;

    public void Dispose() => test.Dispose();

    /// <summary>
    /// The default easing is not linear. With this one a value is simply the share of time gone, so
    /// expected positions can be worked out in the head.
    /// </summary>
    Tweener Linear(Tweener tween) => tween.SetEase(Ease.Linear);

    [Fact]
    public void Append_join_insert_interval_and_callback_place_tweens_on_one_timeline()
    {
        var calledAt = new List<double>();
        var sequence = test.World.Tweens.Sequence()
            .Append(Linear(box.TweenPositionX(1, 1)))                 // 0 .. 1
            .Join(Linear(box.TweenPositionY(1, 0.5f)))                // 0 .. 0.5
            .AppendInterval(0.5f)                                     // 1 .. 1.5
            .AppendCallback(() => calledAt.Add(test.World.Time.Now))  // 1.5
            .Insert(0.25f, Linear(box.TweenPositionZ(1, 0.25f)))      // 0.25 .. 0.5
            .Append(Linear(box.TweenScaleX(2, 1)));                   // 1.5 .. 2.5
        // The appended parts give 1 + 0.5 + 1 = 2.5; the joined and the inserted tween lie inside
        // the first and add nothing.
        Assert.Equal(2.5f, sequence.Duration, 1e-6f);

        test.StepSeconds(0.25f);
        // At 0.25 s y is at 0.25 / 0.5 = 0.5, and z is only about to start.
        VecAssert.Near(new Vec3(0.25f, 0.5f, 0), box.Position, 1e-3f);
        test.StepSeconds(0.15f);
        // At 0.4 s y is at 0.4 / 0.5 = 0.8 and z at (0.4 - 0.25) / 0.25 = 0.6.
        VecAssert.Near(new Vec3(0.4f, 0.8f, 0.6f), box.Position, 1e-3f);
        test.StepSeconds(0.6f);
        VecAssert.Near(new Vec3(1, 1, 1), box.Position, 1e-3f);
        Assert.Empty(calledAt);

        test.StepSeconds(1);
        // The callback runs in the frame that reaches 1.5 s, so the tolerance is a little more
        // than one frame of 0.0167 s.
        Assert.Equal(1.5, Assert.Single(calledAt), 0.02);
        // Now at 2 s, halfway through the scale tween from 1 to 2.
        Assert.Equal(1.5f, box.LocalScale.x, 1e-3f);
        test.StepSeconds(0.5f);
        Assert.Equal(2f, box.LocalScale.x);
        Assert.True(sequence.IsComplete);
    }

    [Fact]
    public void A_child_s_delay_lengthens_the_sequence_and_holds_back_what_follows()
    {
        var sequence = test.World.Tweens.Sequence()
            .Append(Linear(box.TweenPositionX(1, 1)).SetDelay(0.5f))   // 0.5 .. 1.5
            .Append(Linear(box.TweenPositionY(1, 1)));                 // 1.5 .. 2.5
        Assert.Equal(2.5f, sequence.Duration, 1e-6f);

        test.StepSeconds(1.75f);
        // The delay moves the end of x to 1.5 s, so at 1.75 s y has played for 0.25 s.
        VecAssert.Near(new Vec3(1, 0.25f, 0), box.Position, 1e-3f);
        test.StepSeconds(0.5f);
        Assert.False(sequence.IsComplete);
        test.StepSeconds(0.5f);
        Assert.True(sequence.IsComplete);
    }

    [Fact]
    public void A_child_starts_from_where_the_one_before_it_left_the_target()
    {
        box.Position = new Vec3(0, 0, 0);
        test.World.Tweens.Sequence()
            .Append(Linear(box.TweenPositionX(4, 0.5f)))
            .Append(Linear(box.TweenPositionX(-4, 0.5f)));

        test.StepSeconds(0.75f);

        // At 0.75 s the second tween is halfway from 4 to -4, which is 0. Had it read its start
        // when it was built, it would run from 0 and stand at -2.
        Assert.Equal(0f, box.Position.x, 1e-3f);
    }

    [Fact]
    public void Time_left_over_when_a_child_ends_within_a_frame_goes_to_the_next_child()
    {
        test.World.Tweens.Sequence()
            .Append(Linear(box.TweenPositionX(1, 0.3f)))
            .Append(Linear(box.TweenPositionY(1, 0.3f)));

        test.World.Step(0.2f);
        test.World.Step(0.2f);

        Assert.Equal(1f, box.Position.x);
        // After 0.4 s the x tween has used 0.3 s, and the remaining 0.1 s already counts for y.
        Assert.Equal(0.1f / 0.3f, box.Position.y, 1e-4f);
    }

    [Fact]
    public void A_frame_spanning_several_children_ends_them_in_the_order_of_their_starts()
    {
        var order = new List<string>();
        test.World.Tweens.Sequence()
            .Append(box.TweenPositionX(1, 0.05f).OnComplete(() => order.Add("x")))
            .Append(box.TweenPositionX(3, 0.05f).OnComplete(() => order.Add("x again")))
            .Insert(0.01f, box.TweenPositionZ(1, 0.01f).OnComplete(() => order.Add("z")))
            .AppendCallback(() => order.Add("callback"))
            .OnComplete(() => order.Add("sequence"));

        // One step of 0.2 s covers the whole timeline of 0.1 s.
        test.World.Step(0.2f);

        // Starts are x at 0, z at 0.01, x again at 0.05 and the callback at 0.1. By end times z
        // would come first, at 0.02 against 0.05 for x.
        Assert.Equal(["x", "z", "x again", "callback", "sequence"], order);
        Assert.Equal(new Vec3(3, 0, 1), box.Position);
    }

    [Fact]
    public void The_sequence_delay_holds_back_every_child()
    {
        test.World.Tweens.Sequence().SetDelay(0.5f).Append(Linear(box.TweenPositionX(1, 0.5f)));

        test.StepSeconds(0.5f);
        Assert.Equal(0f, box.Position.x, 1e-3f);
        test.StepSeconds(0.25f);
        // The delay took 0.5 s, so 0.25 s of the 0.5 s tween has played.
        Assert.Equal(0.5f, box.Position.x, 1e-3f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Complete_ends_every_child_in_order_then_the_sequence(bool withCallbacks)
    {
        var order = new List<string>();
        var sequence = test.World.Tweens.Sequence()
            .Append(box.TweenPositionX(1, 1).OnComplete(() => order.Add("x")))
            .AppendCallback(() => order.Add("callback"))
            .Append(box.TweenPositionY(1, 1).SetDelay(1).OnComplete(() => order.Add("y")))
            .Join(box.TweenScale(3, 0.5f).OnComplete(() => order.Add("scale")))
            .OnComplete(() => order.Add("sequence"));
        test.StepSeconds(0.5f);

        sequence.Complete(withCallbacks);

        // In play the scale tween would be over before y, yet y is completed first. Without
        // callbacks the appended callback stays silent too, while the end values below are still
        // set.
        Assert.Equal(withCallbacks ? ["x", "callback", "y", "scale", "sequence"] : [], order);
        Assert.Equal(new Vec3(1, 1, 0), box.Position);
        Assert.Equal(new Vec3(3), box.LocalScale);
        Assert.True(sequence.IsComplete);
    }

    [Fact]
    public void Complete_leaves_a_finished_sequence_alone()
    {
        var calls = 0;
        var sequence = test.World.Tweens.Sequence()
            .Append(box.TweenPositionX(1, 0.5f))
            .OnComplete(() => calls++);
        test.StepSeconds(1);
        // Moves the box off the end value, so a second completion would show by pulling it back to
        // 1.
        box.Position = new Vec3(5, 0, 0);

        sequence.Complete();

        Assert.Equal(1, calls);
        Assert.Equal(5f, box.Position.x);
    }

    [Fact]
    public void A_child_whose_target_is_destroyed_stops_and_the_sequence_goes_on()
    {
        var calls = new List<string>();
        var doomed = test.Create("doomed");
        var sequence = test.World.Tweens.Sequence()
            .Append(doomed.Transform.TweenPositionX(1, 0.5f).OnComplete(() => calls.Add("doomed")))
            .AppendCallback(() => calls.Add("callback"))
            .Append(box.TweenPositionX(2, 0.5f))
            .OnComplete(() => calls.Add("sequence"));
        // Lets the doomed tween start, so it is lost while playing and not before.
        test.Step();

        test.World.Destroy(doomed);
        test.StepSeconds(1);

        // The lost child's own completion is missing, but what follows it and the sequence's
        // completion still run.
        Assert.Equal(["callback", "sequence"], calls);
        Assert.Equal(2f, box.Position.x);
        Assert.True(sequence.IsComplete);
    }

    [Fact]
    public void Killing_a_sequence_stops_its_children_without_callbacks()
    {
        var calls = 0;
        var child = box.TweenPositionX(1, 1).OnComplete(() => calls++);
        var sequence = test.World.Tweens.Sequence().Append(child).OnComplete(() => calls++);
        test.StepSeconds(0.5f);
        var x = box.Position.x;

        sequence.Kill();
        test.StepSeconds(1);

        Assert.Equal(0, calls);
        // Compared without a tolerance: one more tick of the child would show.
        Assert.Equal(x, box.Position.x);
        Assert.False(child.IsActive);
    }

    [Fact]
    public void A_tween_joins_one_sequence_only_and_only_before_it_starts()
    {
        var tweens = test.World.Tweens;
        var placed = box.TweenPositionX(1, 1);
        var sequence = tweens.Sequence().Append(placed);
        var started = box.TweenPositionY(1, 1);
        test.Step();

        // The tween already belongs to a sequence; the next case has been stepped on its own, and
        // the third adds to a sequence that has begun.
        Assert.Throws<InvalidOperationException>(() => tweens.Sequence().Append(placed));
        Assert.Throws<InvalidOperationException>(() => tweens.Sequence().Append(started));
        Assert.Throws<InvalidOperationException>(() => sequence.Append(box.TweenPositionZ(1, 1)));
        // A new delay would shift a child whose place on the timeline is already fixed.
        Assert.Throws<InvalidOperationException>(() => placed.SetDelay(1));
        var outer = tweens.Sequence();
        var inner = tweens.Sequence();
        outer.Append(inner);
        // Outer already holds inner, so this would make each contain the other.
        Assert.Throws<InvalidOperationException>(() => inner.Append(outer));
    }

    [Fact]
    public void A_nested_sequence_plays_in_its_place()
    {
        var inner = test.World.Tweens.Sequence()
            .Append(Linear(box.TweenPositionY(1, 0.5f)))
            .Append(Linear(box.TweenPositionY(0, 0.5f)));
        test.World.Tweens.Sequence()
            .Append(Linear(box.TweenPositionX(1, 0.5f)))
            .Append(inner)
            .Append(Linear(box.TweenPositionX(0, 0.5f)));

        test.StepSeconds(1);
        // The inner sequence runs from 0.5 s to 1.5 s, so at 1 s its y has just reached the top.
        VecAssert.Near(new Vec3(1, 1, 0), box.Position, 1e-3f);
        test.StepSeconds(0.75f);
        // At 1.75 s the inner sequence is over with y back at 0, and the last x tween is halfway
        // from 1 to 0.
        VecAssert.Near(new Vec3(0.5f, 0, 0), box.Position, 1e-3f);
        test.StepSeconds(0.25f);
        Assert.Equal(Vec3.Zero, box.Position);
    }
}
