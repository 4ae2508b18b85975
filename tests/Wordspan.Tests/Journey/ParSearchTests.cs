using Wordspan.Engine;
using Wordspan.Game;
using Wordspan.Journey;
using Wordspan.Solver;

namespace Wordspan.Tests.Journey;

/// <summary>
/// The pack's targets are the search's on the very puzzle a player meets, and the pack rises for the person model:
/// it wins every level, never in one word, and the last quarter takes it five words or more.
/// </summary>
public sealed class ParSearchTests
{
    static readonly ResourceStore Resources = new(typeof(ParSearch).Assembly);

    const int TeachingLevels = 12;

    [Theory]
    [MemberData(nameof(LevelPuzzleTests.PackLevels), MemberType = typeof(LevelPuzzleTests))]
    public void Each_level_carries_the_par_and_three_star_line_the_search_finds_on_its_puzzle(int level)
    {
        var pack = LevelMap.PackSize(LevelCatalog.Load(Resources));
        using var board = PuzzleBoard.Level(level, Resources);
        var result = new ParSearch(SolverWords.For(Resources)).Measure(PuzzleState.Of(board.Game), board.Game.currentLevel.swapLettersCount);

        // Made again with tools/levels/make.sh whenever what a level draws changes.
        Assert.Equal(result.Targets, StarTargets.Of(board.Game.currentLevel));
        if (level < TeachingLevels) return;
        Assert.Equal(ParSearch.PersonRuns, result.PersonWins);
        Assert.True(result.PersonFewest >= 2, $"the person won level {level + 1} in one word");
        if (level >= TeachingLevels + (pack - TeachingLevels) * 3 / 4)
            Assert.True(result.PersonWords >= 5, $"level {level + 1} of the last quarter took the person {result.PersonWords:F1} words");
    }
}
