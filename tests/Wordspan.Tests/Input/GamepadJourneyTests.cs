using Wordspan.Engine;
using Wordspan.Game;
using Wordspan.Scenes;
using Wordspan.Tests.Scenes;
using static Wordspan.Tests.Input.GamepadPlayTests;

namespace Wordspan.Tests.Input;

/// <summary>The screens outside the board driven by the controller's focus: a whole journey with no key, click or touch.</summary>
public sealed class GamepadJourneyTests
{
    static string? Focused(GameFixture game) => game.World.Interface.Focused?.SceneObject.Name;

    static int Scene(GameFixture game) => game.World.ActiveScene!.Index;

    [Fact]
    public void From_home_a_level_is_played_and_won_the_next_one_opened_and_a_level_picked_on_the_map_by_controller_alone()
    {
        using var game = new GameFixture(level: 1);
        game.World.LoadScene(SceneList.Home);
        game.Run(0.5f);

        // The first press only shows where focus is: on Play, the home screen's main action.
        Press(game, PadButton.Down);
        Assert.Equal("Play", Focused(game));
        Press(game, PadButton.South);
        game.Run(2f);
        Assert.Equal(SceneList.Game, Scene(game));
        Assert.Null(game.World.Interface.Focused); // the board has the D-pad

        foreach (var letter in "ra") Place(game, letter);
        Press(game, PadButton.Start);
        game.Run(3f);
        Assert.True(GameManager.Instance.IsOver, "the level is not won");
        Assert.Equal("Next", Focused(game));
        Press(game, PadButton.South);
        game.Run(2f);
        Assert.Equal(2, GameManager.Instance.LevelIndex);
        Assert.True(GameManager.Instance.ui.inGamePanel.ActiveSelf);

        Press(game, PadButton.East);
        game.Run(0.5f);
        Assert.Equal(SceneList.Home, Scene(game));
        Assert.Equal("Play", Focused(game));
        Press(game, PadButton.Down);
        Assert.Equal("Levels", Focused(game));
        Press(game, PadButton.South);
        game.Run(0.5f);
        Assert.Equal(SceneList.Map, Scene(game));

        // The map starts on the saved level's tile; one to the left is the level just won.
        Assert.Equal("Level 3", Focused(game));
        Press(game, PadButton.Left);
        Assert.Equal("Level 2", Focused(game));
        Press(game, PadButton.South);
        game.Run(2f);
        Assert.Equal(SceneList.Game, Scene(game));
        Assert.Equal(1, GameManager.Instance.LevelIndex);

        Press(game, PadButton.East);
        game.Run(0.5f);
        Assert.Equal(SceneList.Home, Scene(game));
    }
}
