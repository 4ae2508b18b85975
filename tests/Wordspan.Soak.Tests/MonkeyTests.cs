/*
 * Drives the game with seeded random input for 100,000 frames, once with normal and once with
 * reduced motion, and checks the play invariants after each frame. The monkey acts through the
 * fixture's world, and the loop then reads that same world. While the game scene is active, the
 * loop also follows the current level's placed words, finish events and game-over flag, and the
 * totals prove at the end that the run reached enough of the game.
 */
using Wordspan.Scenes;
using Wordspan.Board;
using Wordspan.Engine;
using Wordspan.Game;
using Wordspan.Tests.Scenes;

namespace Wordspan.Soak.Tests;

public sealed class MonkeyTests
{
    const int Frames = 100_000;

    static readonly string[] Controls =
        ["Submit", "Shuffle", "Swap", "Choose", "Add Points", "Hint", "Letter", "Restart", "Home", "Play", "Sound", "Haptics", "Meaning", "Statistics"];

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // every motion arrives at once: callbacks come sooner, in other orders
    public void A_hundred_thousand_frames_of_random_play_break_no_rule_and_log_no_error(bool reducedMotion)
    {
        using var game = new GameFixture(level: 0, seed: 11);
        Settings.GameSettings.Of(game.World).ReducedMotion = reducedMotion;
        game.LoadGame();
        var monkey = new Monkey(game, seed: 5);
        var (submitted, won) = (0, 0);
        GridManager? grid = null;
        var (words, over, finishedBefore) = (0, false, 0);
        for (var frame = 0; frame < Frames; frame++)
        {
            monkey.Frame(); // an error logged in the frame throws here: the fixture makes the log throw
            if (PlayInvariants.Broken(game.World) is { } broken) Assert.Fail($"frame {frame}: {broken}");
            if (game.World.ActiveScene!.Index != SceneList.Game) continue;

            var level = game.World.FindObjectOfType<GridManager>()!;
            var finished = game.Analytics.Events.Count(e => e.Name == "game_finished");
            // A different GridManager means a new level, so the per-level counters restart. Finish
            // events accumulate over the run: with 3 logged earlier, a count of 4 is this level's
            // first ending and 5 fails.
            if (level != grid) (grid, words, over, finishedBefore) = (level, 0, false, finished);
            if (finished - finishedBefore > 1) Assert.Fail($"frame {frame}: the level ended {finished - finishedBefore} times");
            submitted += level.placedWords.Count - words;
            words = level.placedWords.Count;
            // Counts only the frame where the flag turns true, as it stays set over later frames.
            if (GameManager.Instance._gameOver && !over) won++;
            over = GameManager.Instance._gameOver;
        }

        Assert.DoesNotContain(game.Lines, l => l.Level != LogLevel.Info);
        Assert.All(Controls, name => Assert.True(monkey.Taps.ContainsKey(name), $"{name} was never tapped"));
        Assert.True(submitted >= 50 && won >= 1, $"{submitted} words submitted and {won} levels won: the points were hardly put to the test");
    }
}
