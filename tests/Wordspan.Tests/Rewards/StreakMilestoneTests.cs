/*
 * Checks the rewards of a daily streak by writing daily results for a run of days and asking
 * StreakMilestone what the last one reached. PlayDays builds the streaks, so a test plays at most
 * the one daily it is about. Tests that load a scene also fix the world's clock to the same day as
 * Today, and do so before loading, since the screens judge the date by it.
 */
using Wordspan.Engine;
using Wordspan.Game;
using Wordspan.Journey;
using Wordspan.Rewards;
using Wordspan.Scenes;
using Wordspan.Tests.Journey;
using Wordspan.Tests.Scenes;

namespace Wordspan.Tests.Rewards;

/// <summary>Days 3, 7, 30 and 100 of a daily streak give a bundle once; the home screen's Daily button says whether today's is played.</summary>
public sealed class StreakMilestoneTests
{
    static readonly DateOnly Today = new(2026, 12, 25);

    /// <summary>Dailies kept for the <paramref name="days"/> days up to today, today's last.</summary>
    static void PlayDays(World world, int days, DateOnly last)
    {
        // Days are added oldest first: three days ending on last are last − 2, last − 1 and last.
        // The end need not be today, and callers also pass yesterday.
        for (var d = days - 1; d >= 0; d--) DailyResults.Of(world).Add(last.AddDays(-d), new DailyResults.Result(20, 2, 1));
    }

    /// <summary>
    /// Streaks of 4 and 101 lie just past a milestone and give nothing, so a bundle belongs to the
    /// exact day and not to every day from it on.
    /// </summary>
    [Theory]
    [InlineData(1, null)]
    [InlineData(2, null)]
    [InlineData(3, 3)]
    [InlineData(4, null)]
    [InlineData(7, 7)]
    [InlineData(30, 30)]
    [InlineData(100, 100)]
    [InlineData(101, null)]
    public void A_streak_gives_its_milestone_s_bundle_on_its_day_and_only_once(int streak, int? milestone)
    {
        using var game = new GameFixture();
        var world = game.World;
        PlayDays(world, streak, Today);

        var reached = StreakMilestone.Reach(world, Today);

        Assert.Equal(milestone, reached?.Day);
        var uses = new PowerUps(game.Prefs);
        // Without a milestone the default bundle is all zeros, so one comparison covers both
        // outcomes: the counters of a new game start at zero and stay there.
        var bundle = reached?.Bundle ?? default;
        Assert.Equal((bundle.Swap, bundle.Choose, bundle.AddPoints, bundle.Hint), (uses.SwapLettersCount, uses.ChooseLetterCount, uses.AddPontsCount, uses.HintCount));
        Assert.Null(StreakMilestone.Reach(world, Today)); // today's daily played again
        Assert.Equal(bundle.Swap, uses.SwapLettersCount);
    }

    [Fact]
    public void A_streak_that_breaks_and_starts_again_earns_its_milestones_again()
    {
        using var game = new GameFixture();
        // The first streak ends ten days before Today and the second begins two days before it,
        // which leaves seven days unplayed between them.
        var first = Today.AddDays(-10);
        PlayDays(game.World, 3, first);
        Assert.Equal(3, StreakMilestone.Reach(game.World, first)?.Day);

        PlayDays(game.World, 3, Today);

        Assert.Equal(3, StreakMilestone.Reach(game.World, Today)?.Day);
        // Both streaks paid into the same counter, so it holds the day-3 hints twice.
        Assert.Equal(2 * StreakMilestone.All[0].Bundle.Hint, game.Prefs.GetInt(SaveKeys.HintCount));
    }

    [Fact]
    public void The_daily_that_reaches_day_3_shows_its_bundle_on_its_card()
    {
        using var game = new GameFixture(level: 4);
        game.World.Services.Set<TimeProvider>(new FixedClock(new DateTimeOffset(2026, 12, 25, 12, 0, 0, TimeSpan.Zero)));
        // Two dailies end yesterday; the win played below is the third in a row and brings the
        // milestone.
        PlayDays(game.World, 2, Today.AddDays(-1));
        LevelChoice.Of(game.World).PlayDaily(new DailyPuzzle(Today));
        game.LoadGame();
        var manager = GameOverTests.WinLoadedLevel(game);
        var reveal = manager.ui.giftReveal;

        Assert.Equal(3, reveal.Reached?.Day);
        Assert.True(reveal.card.ActiveSelf);
        Assert.Equal(("3-DAY STREAK!", StreakMilestone.All[0].Bundle.Text), (reveal.title.Text, reveal.detail.Text));
        // A milestone is kept under the first day of its streak, here two days before Today. That
        // lets a later streak earn day 3 again.
        Assert.True(PlayerRewards.Of(game.World).HasMilestone(Today.AddDays(-2), 3));
    }

    [Theory]
    [InlineData(false, HomeScene.NewTag)]
    [InlineData(true, HomeScene.DoneTag)]
    public void The_home_screen_s_daily_button_says_whether_today_s_puzzle_is_played(bool played, string tag)
    {
        using var game = new GameFixture(level: 3);
        game.World.Services.Set<TimeProvider>(new FixedClock(new DateTimeOffset(2026, 12, 25, 12, 0, 0, TimeSpan.Zero)));
        // Both cases hold two days and differ only in whether the last is today, so the tag cannot
        // be read off the number of results.
        PlayDays(game.World, 2, played ? Today : Today.AddDays(-1));
        game.World.LoadScene(SceneList.Home);
        game.Run(0.1f);

        var daily = game.World.ActiveScene!.Objects.Single(o => o.Name == "Daily");
        var today = daily.Transform.Children.Single(c => c.SceneObject.Name == "Today").SceneObject;
        Assert.Equal(tag, today.GetComponentInChildren<TextLabel>()!.Text);
        // The whole parent chain must be active too, or the right text would sit on a tag nobody
        // sees.
        Assert.True(today.ActiveInHierarchy);
    }
}
