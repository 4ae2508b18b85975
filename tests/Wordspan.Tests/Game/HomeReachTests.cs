using Wordspan.Engine;
using Wordspan.Game;
using Wordspan.Scenes;
using Wordspan.Tests.Journey;
using Wordspan.Tests.Scenes;

namespace Wordspan.Tests.Game;

/// <summary>
/// A new player goes straight into the first level at launch; once they go home, or have won a level, the home
/// screen is theirs, though the saved level stays 0 until Next.
/// </summary>
public sealed class HomeReachTests
{
    static bool AtHome(GameFixture game) => game.World.ActiveScene!.Index == SceneList.Home;

    static SceneObject Control(GameFixture game, string name, SceneObject panel) =>
        game.World.ActiveScene!.Objects.Single(o => o.Name == name && OnScreen.Under(o, panel));

    [Fact]
    public void Home_on_the_card_after_winning_the_first_level_stays_home_and_so_does_the_next_launch()
    {
        using var game = new GameFixture(level: 0);
        game.KeepRecords();
        game.World.LoadScene(SceneList.Home);
        game.Run(0.1f);
        Assert.Equal(SceneList.Game, game.World.ActiveScene!.Index); // the first launch plays at once

        var manager = GameOverTests.WinLoadedLevel(game);
        new Player(game).Tap(Control(game, "Home", manager.ui.gameOverPanel));
        game.Run(0.5f);

        Assert.True(AtHome(game), "Home on the card led back into the level");
        Assert.Equal(0, game.Prefs.GetInt(SaveKeys.LevelIndex));

        game.Relaunch();
        game.Run(0.5f);
        Assert.True(AtHome(game), "a launch after a won level went straight into the first level");
    }

    [Theory]
    [InlineData("Home")]
    [InlineData("Escape")]
    public void A_player_who_has_won_nothing_reaches_home_from_the_first_level(string how)
    {
        using var game = new GameFixture(level: 0);
        game.World.LoadScene(SceneList.Home);
        game.Run(2f);
        var ui = GameManager.Instance.ui;

        if (how == "Escape")
        {
            // Escape pauses the level; the pause menu's Home goes home.
            new Player(game).Press(Key.Escape);
            new Player(game).Tap(Control(game, "Home", ui.pauseMenu.SceneObject));
        }
        else new Player(game).Tap(Control(game, "Home", ui.inGamePanel));
        game.Run(0.5f);

        Assert.True(AtHome(game), $"{how} during the first level led back into it");
    }
}
