using Wordspan.Tests.Scenes;

namespace Wordspan.Tests.Game;

public sealed class SavedValuesTests
{
    /// <summary>Values of the right type that the game never writes, as a hand-edited save file holds them.</summary>
    [Theory]
    [InlineData("SkinIndex", -1)]
    [InlineData("SkinIndex", int.MinValue)]
    [InlineData("LevelIndex", -3)]
    [InlineData("LevelIndex", int.MaxValue)]
    [InlineData("SwapLettersCount", -5)]
    [InlineData("AddPontsCount", int.MaxValue)]
    [InlineData("Sound", 7)]
    public void A_save_file_with_values_out_of_range_still_plays(string key, int value)
    {
        using var game = new GameFixture(level: 0, seed: 4);
        game.Prefs.SetInt(key, value);
        game.World.LoadScene(0);
        var monkey = new Monkey(game, seed: 2);

        for (var frame = 0; frame < 400; frame++)
        {
            monkey.Frame(); // an error logged in the frame throws here
            if (PlayInvariants.Broken(game.World) is { } broken) Assert.Fail($"frame {frame}: {broken}");
        }
    }
}
