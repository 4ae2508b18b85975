using Wordspan.Engine;
using Wordspan.Game;
using Wordspan.Journey;

namespace Wordspan.Tests.Journey;

/// <summary>A level is one puzzle: the same board, first tray and draws on every start, whatever else the run draws.</summary>
public sealed class LevelPuzzleTests
{
    static readonly ResourceStore Resources = new(typeof(LevelPuzzle).Assembly);

    const int Draws = 40;

    public static TheoryData<int> PackLevels() => [.. Enumerable.Range(0, LevelMap.PackSize(LevelCatalog.Load(Resources)))];

    [Theory]
    [MemberData(nameof(PackLevels))]
    public void Two_starts_and_a_restart_lay_the_same_board_first_tray_and_draws(int level)
    {
        // Each board is its own run, seeded from the clock, so every cosmetic draw differs between them.
        using var first = PuzzleBoard.Level(level, Resources);
        using var second = PuzzleBoard.Level(level, Resources);
        var text = first.Text();
        var draws = first.Draws(Draws);

        Assert.Equal(text, second.Text());
        second.Game.Shuffle(); // a shuffle is the player's, not the puzzle's: it changes no later draw
        second.Restart();
        Assert.Equal(text, second.Text());
        Assert.Equal(draws, second.Draws(Draws));
    }

    [Fact]
    public void A_seeded_run_lays_a_puzzle_of_its_seed_and_the_levels_past_the_pack_stay_random()
    {
        var pack = LevelMap.PackSize(LevelCatalog.Load(Resources));
        using var own = PuzzleBoard.Level(30, Resources);
        using var seeded = PuzzleBoard.Level(30, Resources, runSeed: 5);
        using var seededAgain = PuzzleBoard.Level(30, Resources, runSeed: 5);
        using var endless = PuzzleBoard.Level(pack, Resources);
        using var endlessAgain = PuzzleBoard.Level(pack, Resources);

        Assert.Equal(seeded.Text(), seededAgain.Text());
        Assert.NotEqual(own.Text(), seeded.Text());
        Assert.NotEqual(endless.Draws(Draws), endlessAgain.Draws(Draws));
    }

    [Theory]
    [InlineData(7, null, null, 7UL)]
    [InlineData(7, 1234, null, 1234UL)] // the record's seed stands for the level number
    [InlineData(7, null, 0UL, (1UL << 32) ^ 7)] // a run's seed 0 still differs from no seed
    [InlineData(7, null, 1UL, (2UL << 32) ^ 7)]
    public void A_pack_levels_seed_is_its_records_or_its_number_mixed_with_the_runs(int level, int? record, ulong? run, ulong seed) =>
        Assert.Equal(seed, LevelPuzzle.Seed(level, record, run));
}
