/*
 * Checks which level number follows a win and which record a level number plays, with most
 * attention to the ends of the int range. Two tests drive a running game through NextLevel and
 * scene loads; the other two call the index arithmetic directly.
 */
using Wordspan.Engine;
using Wordspan.Game;
using Wordspan.Tests.Scenes;

namespace Wordspan.Tests.Game;

public sealed class LevelNumberTests
{
    [Fact]
    public void At_the_largest_level_number_a_win_stays_there_and_home_never_offers_a_negative_level()
    {
        using var game = new GameFixture(level: int.MaxValue, seed: 3);
        game.LoadGame();
        game.Run(1.5f);

        // Adding one to int.MaxValue would wrap to -2147483648, which would then be saved and
        // shown on the home scene.
        GameManager.Instance.NextLevel();
        game.Run(0.1f);
        game.World.LoadScene(0);
        game.Run(0.3f);

        Assert.Equal(int.MaxValue, game.Prefs.GetInt(SaveKeys.LevelIndex));
        var texts = game.World.ActiveScene!.Objects.Select(o => o.GetComponent<TextLabel>()?.Text).OfType<string>().ToList();
        Assert.Contains($"Play level {int.MaxValue}", texts);
        // Digit and hyphen must share a label to fail, so a hyphen in plain wording is allowed.
        Assert.DoesNotContain(texts, t => t.Contains('-') && t.Any(char.IsDigit));
    }

    [Fact]
    public void Next_loads_the_game_scene_afresh_on_the_following_level()
    {
        using var game = new GameFixture(level: 0, seed: 3);
        game.LoadGame();
        game.Run(1.5f);
        var first = GameManager.Instance;

        first.NextLevel();
        game.Run(1.5f);

        // Instance has to be read again, because the reload replaces the manager and leaves the
        // first one dead.
        var next = GameManager.Instance;
        Assert.NotSame(first, next);
        Assert.False(first.IsAlive());
        Assert.Equal(LevelCatalog.Load(game.World.Resources).Records[1].name, next.currentLevel.name);
        Assert.Equal(1, game.Prefs.GetInt(SaveKeys.LevelIndex));
    }

    /// <summary>
    /// With three records, 0 to 2 map to themselves; anything outside, negatives included, gives
    /// randomLevelIndex, here 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 2)] // the last record
    [InlineData(3, 1)] // one past it: the random level's record
    [InlineData(int.MaxValue, 1)]
    [InlineData(-1, 1)]
    public void A_level_number_plays_its_own_record_up_to_the_last_and_the_random_level_s_past_it(int levelNumber, int record) =>
        Assert.Equal(record, LevelData.RecordIndex(levelNumber, recordCount: 3, randomLevelIndex: 1));

    [Theory]
    [InlineData(0, 1)]
    [InlineData(41, 42)]
    [InlineData(int.MaxValue - 1, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue)]
    public void The_level_after_one_saturates_at_the_largest_number(int index, int following) =>
        Assert.Equal(following, GameManager.Following(index));
}
