/*
 * Plays the first level through the pointer alone, from loading the game scene to tapping Next on
 * the end card. The steps form one run and each needs the state left by the one before: the drag
 * makes the word, the tap on Submit scores it, and the card that follows holds the Next button.
 * Points, card, analytics, sounds and saved progress are all read from that same run.
 */
using Wordspan.Board;
using Wordspan.Engine;
using Wordspan.Game;
using Wordspan.Platform;

namespace Wordspan.Tests.Scenes;

public sealed class PlayTests
{
    [Fact]
    public void A_player_drags_a_letter_submits_the_word_and_wins_the_first_level()
    {
        using var game = new GameFixture(level: 0);
        game.LoadGame();
        // The slots must be filled before the lookup below, which reads the letter of each slot's
        // piece and throws unless exactly one is "a".
        game.Run(2f);
        var player = new Player(game);
        var grid = GridManager.Instance;
        var manager = GameManager.Instance;
        var a = manager._letterSpawner.SpawnPoints.Single(s => s.spawnedShape!.Letter == "a").spawnedShape!;

        player.Drag(a.Transform.Position, grid.Grid[2][2].Transform.Position);

        // Drag ends with a release and half a second of play, so the piece has landed and the cell
        // has claimed it by now.
        Assert.Same(a.Cell, grid.Grid[2][2].PlacedCell);
        Assert.True(manager.ui._submitButton.Interactable);

        player.Tap(manager.ui._submitButton.SceneObject);
        game.Run(2.5f);

        Assert.Equal(5, manager._currentPoints); // c 3 + a 1 + t 1
        Assert.True(manager._gameOver);
        Assert.True(a.Placed);
        Assert.True(manager.ui.gameOverPanel.ActiveSelf);
        Assert.True(manager.ui.winLose[1].ActiveSelf);
        Assert.Equal("5", manager.ui._currentPointDisplayOnGameOver.Text);
        Assert.Equal(
            [new MemoryAnalytics.Event("game_started", Level: "0"), new MemoryAnalytics.Event("game_finished", Success: true, Score: 0)],
            game.Analytics.Events);
        // The win sounds before the word, and the Submit button clicks once it has done its work.
        Assert.Equal(["pop", "complete", "correct", "click"], game.Audio.Played.Select(c => c.Name));
        Assert.InRange(game.Prefs.GetFloat("GiftProgress"), 0.1f, 0.2f);

        player.Tap(game.World.ActiveScene!.Objects.Single(o => o.Name == "Next")); // by name, as the bot finds it
        game.Run(0.1f);
        // The running store is asked first, then a second store is built on the same file, which
        // can know the new level only if it was written out.
        Assert.Equal(1, game.Prefs.GetInt("LevelIndex"));
        Assert.Equal(1, new PrefsStore(Path.Combine(game.Folder, "progress.json"), new Log()).GetInt("LevelIndex")); // on disk too
    }
}
