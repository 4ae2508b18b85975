/*
 * Plays the lessons of the built-in levels and checks that each prompt comes and goes with the
 * player's actions. LevelOf finds the level by the lesson its record names, the fixture loads it,
 * and Named fetches the prompts from the scene. The tests then drag or tap as a player would and
 * read ActiveSelf.
 */
using Wordspan.Board;
using Wordspan.Engine;
using Wordspan.Game;
using Wordspan.Scenes;
using Wordspan.Tests.Scenes;

namespace Wordspan.Tests.UI;

/// <summary>The lessons of the real level data, played through the real scene.</summary>
public sealed class TutorialLessonTests
{
    /// <summary>The saved level number whose record names the lesson.</summary>
    static int LevelOf(string lesson) => LevelData.Parse(WordspanGame.BuiltInLevels()).Records.ToList().FindIndex(r => r.lesson == lesson);

    /// <summary>
    /// Finds hidden objects as well, which the tests rely on to hold a prompt before it is shown.
    /// It throws unless exactly one object has the name.
    /// </summary>
    static SceneObject Named(GameFixture game, string name) => game.World.ActiveScene!.Objects.Single(o => o.Name == name);

    [Fact]
    public void The_first_level_leads_from_the_drag_to_the_submit_button_as_the_player_goes()
    {
        using var game = new GameFixture(level: LevelOf(Tutorials.FirstWord));
        game.LoadGame();
        game.Run(2f);
        var (drag, demo, submit) = (Named(game, "Prompt Drag"), Named(game, "Drag Demo"), Named(game, "Prompt Submit"));
        var finger = Named(game, "Tutorial Finger");
        var manager = GameManager.Instance;

        // The tray's first fill re-read the board three times, and moved nothing on.
        Assert.Equal([true, true, false], new[] { drag, demo, submit }.Select(p => p.ActiveSelf));
        Assert.False(manager.ui.tutorialHolder.ActiveSelf);

        var a = manager._letterSpawner.SpawnPoints.Select(s => s.spawnedShape!).Single(p => p.Letter == "a");
        new Player(game).Drag(a.Transform.Position, GridManager.Instance.Grid[2][2].Transform.Position);

        Assert.Equal([false, false, true], new[] { drag, demo, submit }.Select(p => p.ActiveSelf));
        Assert.True(finger.ActiveSelf);
        Assert.Equal(Vec3.Zero, finger.Transform.LocalScale); // shrunk away when the press ended

        new Player(game).Tap(manager.ui._submitButton.SceneObject);

        Assert.False(submit.ActiveSelf);
        // The single letter completed a word that ends the level, so the lesson closes with the
        // game over.
        Assert.True(manager._gameOver);
    }

    [Fact]
    public void The_letter_picking_level_points_at_its_button_two_seconds_in_until_it_is_pressed()
    {
        using var game = new GameFixture(level: LevelOf(Tutorials.PickALetter));
        game.LoadGame();
        var choose = Named(game, "Prompt Choose");

        // 1.9 seconds stop just short of the two-second delay, and the next 0.2 carry the game
        // past it.
        game.Run(1.9f);
        Assert.False(choose.ActiveSelf);
        game.Run(0.2f);
        Assert.True(choose.ActiveSelf);

        var ui = GameManager.Instance.ui;
        new Player(game).Tap(ui._chooseLetter._button.SceneObject);

        Assert.False(choose.ActiveSelf);
        Assert.True(ui.letterChoise.ActiveSelf);
    }
}
