/*
 * Drives a Glide by hand, without a world: Restart arms it, and Step then reports progress until
 * the end.
 */
namespace Wordspan.Engine.Tests.Tweening;

public sealed class GlideTests
{
    static readonly MotionPolicy Free = new();

    [Fact]
    public void A_glide_starts_at_the_step_after_its_restart_and_ends_exactly_on_one()
    {
        var glide = new Glide { Duration = 0.2f };
        Assert.False(glide.Step(0.1f, Free, out _, out _)); // never started

        glide.Restart();
        var steps = new List<(bool Started, float Progress)>();
        while (glide.Step(0.05f, Free, out var started, out var progress)) steps.Add((started, progress));

        // Each step adds 0.05 / 0.2 = 0.25. The step that reaches 1 still returns true; the one
        // after it returns false.
        Assert.Equal([(true, 0.25f), (false, 0.5f), (false, 0.75f), (false, 1f)], steps);
        Assert.False(glide.Step(0.05f, Free, out _, out _));
    }

    [Fact]
    public void A_restart_while_playing_begins_again_from_zero()
    {
        var glide = new Glide { Duration = 1f };
        glide.Restart();
        glide.Step(0.5f, Free, out _, out _);

        glide.Restart();
        Assert.True(glide.Step(0.25f, Free, out var started, out var progress));

        Assert.True(started);
        // Progress kept from before the restart would give 0.75 here.
        Assert.Equal(0.25f, progress);
    }
}
