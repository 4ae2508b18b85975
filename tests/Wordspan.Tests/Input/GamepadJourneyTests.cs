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

        LeaveByPause(game);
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

        LeaveByPause(game);
    }

    /// <summary>East pauses the level with the focus on Resume; down past Settings, South on Home goes home.</summary>
    static void LeaveByPause(GameFixture game)
    {
        Press(game, PadButton.East);
        Assert.Equal("Resume", Focused(game));
        Press(game, PadButton.Down);
        Press(game, PadButton.Down);
        Assert.Equal("Home", Focused(game));
        Press(game, PadButton.South);
        game.Run(0.5f);
        Assert.Equal(SceneList.Home, Scene(game));
    }

    [Theory]
    [InlineData(SceneList.Map)]
    [InlineData(SceneList.Statistics)]
    [InlineData(SceneList.About)]
    public void On_every_screen_of_the_journey_focus_shows_keeps_to_usable_controls_and_East_goes_home(int scene)
    {
        using var game = new GameFixture(level: 3);
        game.World.LoadScene(scene);
        game.Run(0.5f);

        foreach (var button in (PadButton[])[PadButton.Up, PadButton.Down, PadButton.Down, PadButton.Left, PadButton.Right, PadButton.Right, PadButton.Up])
        {
            Press(game, button);
            Assert.True(game.World.Interface.Focused is { Interactable: true } focused && focused.SceneObject.ActiveInHierarchy,
                $"after {button} the focus is on {Focused(game) ?? "nothing"}");
        }
        Press(game, PadButton.East);
        game.Run(0.2f);

        Assert.Equal(SceneList.Home, Scene(game));
    }

    [Fact]
    public void The_skin_picker_is_reached_kept_to_and_closed_by_the_controller()
    {
        using var game = new GameFixture(level: 3);
        game.World.LoadScene(SceneList.Home);
        game.Run(0.5f);

        foreach (var button in (PadButton[])[PadButton.Down, PadButton.Down, PadButton.Down, PadButton.Right]) Press(game, button);
        Assert.Equal("Skins", Focused(game));
        Press(game, PadButton.South);
        var picker = game.World.FindObjectOfType<Wordspan.UI.SkinPicker>(); // found while shown
        Assert.NotNull(picker);
        Assert.True(Under(game.World.Interface.Focused!.Transform, picker.Transform), $"the focus is on {Focused(game)}, outside the picker");
        Press(game, PadButton.Up);
        Assert.True(Under(game.World.Interface.Focused!.Transform, picker.Transform), $"Up took the focus to {Focused(game)}, outside the picker");

        Press(game, PadButton.East);
        Assert.False(picker.SceneObject.ActiveSelf);
        Assert.Equal(SceneList.Home, Scene(game));
    }

    static bool Under(Transform node, Transform root)
    {
        for (var t = node; t is not null; t = t.Parent)
            if (t == root) return true;
        return false;
    }
}
