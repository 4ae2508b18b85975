namespace Wordspan.Tests.Game;

/// <summary>Records the game loads and plays without harm, but that no one can win: the level check refuses them.</summary>
public sealed class WinnableLevelTests
{
    [Theory]
    [InlineData("""{"gridDimentions": {"x": 1, "y": 1}, "startLetterPos": [{"x": 0, "y": 0}], "startLetterCount": 1}""", "field startLetterPos: with one start letter")]
    [InlineData("""{"gridDimentions": {"x": 7, "y": 9}, "startLetterCount": 1}""", "field startLetterCount: with one start letter")]
    [InlineData("""{"gridDimentions": {"x": 2, "y": 1}, "startLetterPos": [{"x": 0, "y": 0}, {"x": 1, "y": 0}]}""", "field gridDimentions: the 2 × 1 board holds its 2 start letters and no cell")]
    [InlineData("""{"gridDimentions": {"x": 1, "y": 3}, "startLetterPos": [{"x": 0, "y": 0}, {"x": 0, "y": 1}, {"x": 0, "y": 2}], "startLetter": ["a", "b", "c"]}""", "the 1 × 3 board holds its 3 start letters")]
    public void A_level_that_cannot_be_won_is_refused_by_the_level_check(string record, string message)
    {
        var problem = WordspanGame.CheckLevels($$"""{"randomLevelIndex": 0, "levels": [{{record}}]}""");

        Assert.NotNull(problem);
        Assert.StartsWith("Level record 0", problem);
        Assert.Contains(message, problem);
    }

    [Fact]
    public void The_smallest_winnable_board_passes() =>
        Assert.Null(WordspanGame.CheckLevels("""{"randomLevelIndex": 0, "levels": [{"gridDimentions": {"x": 3, "y": 1}, "startLetterPos": [{"x": 0, "y": 0}, {"x": 2, "y": 0}], "startLetter": ["a", "e"]}]}"""));
}
