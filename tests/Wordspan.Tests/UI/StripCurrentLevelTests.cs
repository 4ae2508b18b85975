using Wordspan.Engine;
using Wordspan.Scenes;
using Wordspan.Tests.Scenes;
using Wordspan.UI;

namespace Wordspan.Tests.UI;

/// <summary>The strip as a player meets it on the home screen and the loading cover: the accent marks the level to be played and nothing else.</summary>
public sealed class StripCurrentLevelTests
{
    [Theory]
    [InlineData(SceneList.Home, 59, 4)] // level 60, a boss level, while 58's bonus star stands beside it
    [InlineData(SceneList.Game, 59, 4)]
    [InlineData(SceneList.Game, 7, 2)] // level 8, itself the bonus level
    [InlineData(SceneList.Home, 12, 2)] // level 13, in the block 11–15 of no bonus
    public void Only_the_badge_of_the_level_to_be_played_wears_the_accent(int scene, int saved, int current)
    {
        using var game = new GameFixture(level: saved);
        game.World.LoadScene(scene);
        game.Run(0.1f); // the loading cover is up, the level not yet laid out

        var strip = game.World.FindObjectOfType<LevelDisplay>()!;
        var accented = game.World.ActiveScene!.Objects
            .Where(o => OnScreen.Under(o, strip.SceneObject) && o.ActiveInHierarchy && o.GetComponent<Image>() is { Color: var c } && c == Look.Accent)
            .ToList();

        Assert.Equal([strip.displays[current].background.SceneObject], accented);
    }
}
