using Wordspan.Engine;
using Wordspan.Scenes;
using Wordspan.UI;

namespace Wordspan.Tests.UI;

/// <summary>The strip as the home scene and the loading cover build it.</summary>
public sealed class LevelDisplayTests : IDisposable
{
    const float Frame = 1f / 60;
    readonly World world = new([_ => { }], new Log { ThrowOnError = true });
    readonly LevelDisplay strip;

    public LevelDisplayTests()
    {
        world.LoadScene(0);
        var root = world.CreateObject("Interface");
        root.AddComponent<Canvas>();
        strip = LevelStrip.Create(root, Make.Center, Vec2.Zero);
    }

    void Run(float seconds)
    {
        for (var t = 0f; t < seconds; t += Frame) world.Step(Frame);
    }

    float Scale(int badge) => strip.displays[badge].background.Transform.LocalScale.x;

    /// <param name="numbers">The five badges' numbers, "-" where a marker stands instead.</param>
    [Theory]
    [InlineData(0, "1 2 3 4 -", "1 1 1 1 1", false)]
    [InlineData(1, "1 2 3 4 -", "1.2 1 1 1 1", false)]
    [InlineData(5, "1 2 3 4 -", "1 1 1 1 1.2", false)]
    [InlineData(8, "6 7 - 9 -", "1 1 1.2 1 1", true)]
    [InlineData(10, "6 7 - 9 -", "1 1 1 1 1.2", true)]
    [InlineData(11, "11 12 13 14 -", "1.2 1 1 1 1", false)]
    public void A_level_shows_its_block_of_five_with_its_badge_enlarged_and_the_markers(int level, string numbers, string scales, bool bonus)
    {
        strip.OnLevelLoaded(level);
        Run(0.2f);

        var shown = strip.displays.Select(d => d.text.SceneObject.ActiveSelf ? d.text.Text : "-");
        Assert.Equal(numbers, string.Join(' ', shown));
        Assert.Equal(bonus, strip.bonus.ActiveSelf);
        Assert.True(strip.Boss.ActiveSelf);
        Assert.Equal(scales, string.Join(' ', strip.displays.Select((_, i) => MathF.Round(Scale(i), 4).ToString(System.Globalization.CultureInfo.InvariantCulture))));
    }

    [Fact]
    public void Laying_the_strip_out_again_returns_the_last_enlarged_badge_to_size_at_once()
    {
        strip.SetUp(1);
        Run(0.2f);
        strip.SetUp(2);
        Assert.Equal(1f, Scale(0));

        world.Step(Frame); // the second badge starts to grow, and the strip is laid out again before it is done
        strip.SetUp(4);
        Assert.Equal(1f, Scale(1));
        Run(0.2f);
        Assert.Equal([1f, 1f, 1f, 1.2f, 1f], strip.displays.Select(d => MathF.Round(d.background.Transform.LocalScale.x, 4)));
    }

    [Theory]
    [InlineData(8, true, false)]
    [InlineData(18, true, false)]
    [InlineData(-2, true, false)]
    [InlineData(15, false, true)]
    [InlineData(0, false, true)]
    [InlineData(12, false, false)]
    public void Bonus_levels_end_in_8_and_every_fifth_is_a_boss(int level, bool isBonus, bool isBoss)
    {
        Assert.Equal(isBonus, LevelDisplay.IsBonus(level));
        Assert.Equal(isBoss, LevelDisplay.IsBoss(level));
    }

    /// <summary>The star and the crown are filled row by row between sorted edge crossings: a strip of no width, or one
    /// that leaves the outline's reach, shows a row filled between the wrong crossings.</summary>
    [Fact]
    public void The_bonus_star_and_boss_crown_are_filled_with_strips_inside_their_outlines()
    {
        foreach (var (marker, reach) in new[] { (strip.bonus, 15f), (strip.Boss, 15f) })
        {
            var strips = marker.Transform.Children.Select(c => c.SceneObject).Where(o => o.Name == "Strip").ToList();
            Assert.True(strips.Count > 10, $"{marker.Name}: {strips.Count} strips");
            foreach (var s in strips)
            {
                var (centre, size) = (s.Transform.LocalPosition.x, s.Rect!.Size.x);
                Assert.InRange(size, 0.01f, 2 * reach);
                Assert.InRange(centre - size / 2, -reach - 0.01f, reach);
                Assert.InRange(centre + size / 2, -reach, reach + 0.01f);
            }
        }
    }

    public void Dispose() => world.Dispose();
}
