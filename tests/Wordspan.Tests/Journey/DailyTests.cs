using Wordspan.Engine;
using Wordspan.Journey;
using Wordspan.Records;
using Wordspan.Scenes;
using Wordspan.Tests.Scenes;
using Wordspan.UI;

namespace Wordspan.Tests.Journey;

public sealed class DailyTests
{
    static readonly ResourceStore Resources = new(typeof(DailyPuzzle).Assembly);

    /// <summary>The board, the first tray and the next 60 draws of a date's puzzle, in a run of the given seed.</summary>
    static (string[] Rows, string Tray, string Draws) Lay(string date, ulong runSeed)
    {
        using var board = PuzzleBoard.Daily(new DailyPuzzle(DailyPuzzle.ParseDate(date)!.Value), Resources, runSeed);
        return (board.Board.Rows(), board.Tray, board.Draws(60));
    }

    [Fact]
    public void A_date_gives_the_same_board_and_tray_draws_in_any_run_and_two_dates_differ()
    {
        var first = Lay("2026-12-25", runSeed: 1);
        var again = Lay("2026-12-25", runSeed: 987654321);
        var next = Lay("2026-12-26", runSeed: 1);

        Assert.Equal(first.Rows, again.Rows);
        Assert.Equal(first.Tray, again.Tray);
        Assert.Equal(first.Draws, again.Draws);
        Assert.Contains(first.Rows, row => row.Contains('#')); // the blockers are drawn from the date too
        Assert.NotEqual((string.Join('/', first.Rows), first.Tray, first.Draws), (string.Join('/', next.Rows), next.Tray, next.Draws));
    }

    [Fact]
    public void The_same_day_of_another_year_is_another_puzzle()
    {
        var days = Enumerable.Range(2024, 6).Select(year => new DailyPuzzle(new DateOnly(year, 12, 25))).ToList();

        Assert.Equal(days.Count, days.Select(d => d.Seed).Distinct().Count());
        Assert.Equal(days.Count, days.Select(d => $"{d.Record.gridDimentions} {string.Join(' ', d.Record.startLetterPos)} {string.Concat(d.Record.avilableWords)}").Distinct().Count());
    }

    [Fact]
    public void A_board_draws_its_own_letters_while_a_later_board_is_open()
    {
        const int PastTheQueue = 400; // the level's own letters run out, and the fallback draws from the level's stream
        string alone;
        using (var board = PuzzleBoard.Daily(new DailyPuzzle(new DateOnly(2026, 12, 25)), Resources, 1)) alone = board.Draws(PastTheQueue);
        using var first = PuzzleBoard.Daily(new DailyPuzzle(new DateOnly(2026, 12, 25)), Resources, 1);
        using var later = PuzzleBoard.Daily(new DailyPuzzle(new DateOnly(2026, 12, 26)), Resources, 1);

        Assert.Equal(alone, first.Draws(PastTheQueue));
    }

    [Theory]
    [InlineData("2026-12-23 2026-12-24 2026-12-25", "2026-12-25", 3)]
    [InlineData("2026-12-23 2026-12-24", "2026-12-25", 2)] // today still to play: the streak lives on
    [InlineData("2026-12-22 2026-12-24 2026-12-25", "2026-12-25", 2)] // a day missed ends it
    [InlineData("2026-12-22 2026-12-23", "2026-12-25", 0)] // yesterday missed
    [InlineData("2025-12-31 2026-01-01", "2026-01-01", 2)] // across the year
    [InlineData("", "2026-12-25", 0)]
    public void The_streak_counts_consecutive_dates_only(string played, string today, int streak)
    {
        var results = new DailyResults(new RecordsStore(null, new Log()));
        foreach (var date in played.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            results.Add(DailyPuzzle.ParseDate(date)!.Value, new DailyResults.Result(10, 2, 1));

        Assert.Equal(streak, results.Streak(DailyPuzzle.ParseDate(today)!.Value));
    }

    [Fact]
    public void The_best_result_of_a_date_is_kept_and_shared_in_one_line()
    {
        var results = new DailyResults(new RecordsStore(null, new Log()));
        var day = new DateOnly(2026, 12, 25);
        results.Add(day, new DailyResults.Result(40, 3, 2));
        results.Add(day, new DailyResults.Result(90, 5, 1)); // more points, fewer stars: not better
        results.Add(day, new DailyResults.Result(45, 2, 2));

        Assert.Equal(new DailyResults.Result(45, 2, 2), results.For(day));
        Assert.Equal("Wordspan daily 2026-12-25: 2 words, 45 points, ★★☆", DailyResults.ShareLine(day, results.For(day)!));
    }

    [Theory]
    [InlineData("2026-02-30")]
    [InlineData("25-12-2026")]
    [InlineData("today")]
    public void A_date_that_is_not_yyyy_mm_dd_is_refused(string text) => Assert.Null(DailyPuzzle.ParseDate(text));

    [Fact]
    public void One_pinned_clock_dates_the_home_screen_s_daily_its_streak_and_the_history()
    {
        using var game = new GameFixture(level: 3);
        game.World.Services.Set<TimeProvider>(new FixedClock(new DateTimeOffset(2026, 12, 25, 12, 0, 0, TimeSpan.Zero)));
        var (yesterday, today) = (new DateOnly(2026, 12, 24), new DateOnly(2026, 12, 25));
        DailyResults.Of(game.World).Add(yesterday, new DailyResults.Result(30, 2, 1));
        game.World.LoadScene(SceneList.Home);
        game.Run(0.1f);

        var daily = game.World.ActiveScene!.Objects.Single(o => o.Name == "Daily");
        Assert.Equal("1-day streak", daily.Transform.Children.Single(c => c.SceneObject.Name == "Streak").SceneObject.GetComponent<TextLabel>()!.Text);
        new Player(game).Tap(daily);
        game.Run(0.1f);
        Assert.Equal(today, LevelChoice.Of(game.World).Daily?.Date);

        var manager = GameOverTests.WinLoadedLevel(game);
        Assert.All(WordHistory.Read(RecordsStore.Of(game.World)).Words, word => Assert.Equal(today, word.Date));
        Assert.Equal(manager.Points, DailyResults.Of(game.World).For(today)?.Points);
        Assert.Equal(2, DailyResults.Of(game.World).Streak(today));
    }
}
