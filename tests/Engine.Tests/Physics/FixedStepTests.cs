/*
 * Checks how many fixed steps of 0.02 s a world runs for given frame times, by counting
 * FixedUpdate calls on one behaviour. Time left over carries into later frames, and long frames
 * are capped.
 */
namespace Wordspan.Engine.Tests;

public sealed class FixedStepTests
{
    [Theory]
    [InlineData(new[] { 0.05f }, 2)]
    [InlineData(new[] { 0.05f, 0.01f }, 3)]    // the 0.01 left over joins the next frame's
    [InlineData(new[] { 0.01f, 0.01f }, 1)]
    [InlineData(new[] { 0.019f }, 0)]
    [InlineData(new[] { 0f, 0f, 0.02f }, 1)]
    [InlineData(new[] { 0.3f }, 12)]           // a stall counts as the longest frame, 0.25 s
    public void Each_frame_runs_the_fixed_steps_its_time_allows(float[] frames, int expected)
    {
        using var world = CountedWorld(out var counter);

        foreach (var dt in frames) world.Step(dt);

        Assert.Equal(expected, counter.FixedUpdates);
    }

    /// <summary>
    /// Values such as 1 / 60 are inexact as floats, so their sum may fall just short of a whole
    /// step; the last step must still run.
    /// </summary>
    [Theory]
    [InlineData(60, 1f / 60, 50)]
    [InlineData(144, 1f / 144, 50)]
    [InlineData(1000, 0.001f, 50)]
    [InlineData(300, 1f / 30, 500)]
    public void Frames_that_add_up_to_whole_steps_run_exactly_that_many(int frames, float dt, int expected)
    {
        using var world = CountedWorld(out var counter);

        for (var i = 0; i < frames; i++) world.Step(dt);

        Assert.Equal(expected, counter.FixedUpdates);
    }

    static World CountedWorld(out CountFixedUpdates counter)
    {
        var world = new World([_ => { }], new Log { ThrowOnError = true }, random: new GameRandom(1));
        world.LoadScene(0);
        counter = world.CreateObject("counter").AddComponent<CountFixedUpdates>();
        // A frame of no time starts the counter without running a fixed step, so counting begins
        // at zero.
        world.Step(0);
        return world;
    }

    sealed class CountFixedUpdates : Behaviour
    {
        public int FixedUpdates { get; private set; }
        protected internal override void FixedUpdate() => FixedUpdates++;
    }
}
