/*
 * Runs the game with a small set of definitions whose arrival the test controls, and reads the
 * headings and glosses that the screens show. GatedMeanings registers its definitions as an asset
 * in the world and holds them back until Open is called. The first test looks at the card both
 * before and after that moment; the other two open the gate at once, since only the finished text
 * matters to them. The statistics test plays nothing: it saves a made-up history and then loads
 * the screen that reads it.
 */
using Wordspan.Engine;
using Wordspan.Meanings;
using Wordspan.Records;
using Wordspan.Scenes;
using Wordspan.Tests.Meanings;
using Wordspan.Tests.Scenes;
using Wordspan.UI;

namespace Wordspan.Tests.UI;

/// <summary>Meanings where the player sees them: in play, on the game-over list, and on the statistics screen.</summary>
public sealed class MeaningScreensTests
{
    /// <summary>Definitions that come in only once the test opens the gate (or after ten seconds, as unavailable).</summary>
    sealed class GatedMeanings : IDisposable
    {
        public readonly ManualResetEventSlim Gate = new();
        public readonly WordMeanings Meanings;

        public GatedMeanings(World world, Definitions definitions)
        {
            // The loading function blocks on the gate, so the look-up stays in its loading state
            // until Gate is set. After ten seconds it throws instead, which keeps a forgotten gate
            // from hanging the run.
            Meanings = new WordMeanings(() => Gate.Wait(TimeSpan.FromSeconds(10)) ? definitions : throw new TimeoutException("the gate stayed shut"), world.Log);
            // Stored under the name the game uses for its meanings, so the screens get these
            // definitions and not the full set.
            world.Resources.AddAsset(WordMeanings.AssetName, Meanings);
        }

        public void Open()
        {
            Gate.Set();
            // Setting the gate only lets the loading go on; it finishes a little later. The
            // look-up is polled just for its state, and Open returns once that is no longer
            // Loading, so callers can read meanings straight away.
            Assert.True(SpinWait.SpinUntil(() => Meanings.TryFind("", out _) != LookUp.Loading, TimeSpan.FromSeconds(10)));
        }

        public void Dispose() => Gate.Dispose();
    }

    /// <summary>
    /// Finds a component by the name of its object, which must occur exactly once in the active
    /// scene.
    /// </summary>
    static T Find<T>(World world, string name) where T : Component =>
        world.ActiveScene!.Objects.Single(o => o.Name == name).GetComponent<T>()!;

    static void Type(GameFixture game, char character)
    {
        game.World.Keyboard.ReportTyped(character);
        game.Run(GameFixture.Frame);
    }

    [Fact]
    public void In_play_the_offered_word_is_looked_up_without_a_frame_waiting_and_the_card_goes_with_the_word()
    {
        using var board = new Scenes.Board(Scenes.Board.Level(Scenes.Board.Open()));
        var game = board.Game;
        using var gated = new GatedMeanings(game.World, WordMeaningsTests.Small());
        var button = Find<Button>(game.World, "Meaning");
        var card = Find<MeaningCard>(game.World, "Meaning Card");
        Assert.False(button.Interactable); // no word on the board yet: nothing to look up

        board.Place("a", 2, 3);
        board.Place("t", 3, 3); // "cat" from the start letter
        // The key that opens the meaning card goes in as a typed character, like the letters of a
        // word.
        Type(game, CurrentWordMeaning.Key);
        // The gate is still shut, so a look-up that made a frame wait would hold up this call. The
        // card must show its "looking up" text in the meantime.
        game.Run(0.5f); // thirty frames while the definitions are held back

        Assert.True(button.Interactable);
        Assert.True(card.SceneObject.ActiveSelf);
        Assert.Equal(("cat", MeaningCard.LookingUpText), (card._heading.Text, card._glosses.Text));

        gated.Open();
        // One frame after the definitions arrive is enough for the open card to replace its text.
        game.Run(GameFixture.Frame);
        Assert.Equal(("cat · noun", "feline mammal usually having thick soft fur"), (card._heading.Text, card._glosses.Text)); // the first gloss only

        board.Piece("t", onBoard: true).PickUp(); // the "t" leaves the board, and the word with it
        game.Run(GameFixture.Frame);
        Assert.False(card.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_game_over_list_shows_the_level_s_words_and_the_meaning_of_the_chosen_one_and_Escape_closes_it()
    {
        using var board = new Scenes.Board(Scenes.Board.Level(Scenes.Board.Open()));
        var game = board.Game;
        // Only "coat" is defined, so the meaning of "coats" has to be found through its base form.
        using var gated = new GatedMeanings(game.World, Definitions.Decode(Definitions.Encode(
            [new("coat", PartOfSpeech.Noun, 9, ["an outer garment that has sleeves", "a thin layer covering something"])], [])));
        gated.Open();
        board.Place("o", 2, 3);
        board.Place("a", 3, 3);
        board.Place("t", 4, 3); // "coats" wins the level
        board.Submit();
        game.Run(1.5f);

        new Player(game).Tap(game.World.ActiveScene!.Objects.Single(o => o.Name == "Words" && o.GetComponent<Button>() is not null));
        var list = game.World.FindObjectOfType<LevelWordList>()!;

        Assert.True(list.IsOpen);
        // Only one word was submitted, so its points are also the level's total, and the second
        // row and the pager stay hidden.
        Assert.Equal(("coats", board.Manager.Points.ToString()), (list.rows[0].word.Text, list.rows[0].points.Text));
        Assert.False(list.rows[1].button.SceneObject.ActiveSelf);
        Assert.False(list.pager.ActiveSelf);
        // No row has been tapped: the list opens with its first word already chosen.
        Assert.Equal("coats: a form of coat · noun", list.meaning._heading.Text);
        Assert.Equal("1. an outer garment that has sleeves\n2. a thin layer covering something", list.meaning._glosses.Text);

        game.World.Keyboard.ReportPressed(Key.Escape);
        game.Run(GameFixture.Frame);
        Assert.False(list.IsOpen);
        Assert.True(board.Manager.ui.gameOverPanel.ActiveSelf); // still on the game-over screen, not home
    }

    [Fact]
    public void The_statistics_screen_shows_the_history_s_numbers_and_says_when_a_word_has_no_meaning()
    {
        using var game = new GameFixture(level: 3);
        var records = new RecordsStore(null, game.Log);
        // The store is registered before the scene loads, so that the statistics screen reads the
        // history saved into it below.
        game.World.Services.Set(records);
        var day = new DateOnly(2026, 12, 25);
        var history = new WordHistory();
        // The words are added oldest first, and the screen lists the newest first: cat, zzx, cats.
        foreach (var (word, level, points) in new[] { ("cats", 0, 6), ("zzx", 1, 30), ("cat", 1, 5) }) history.Add(new WordRecord(word, level, points, day));
        history.Add(new LevelResult(0, 6, true, day));
        history.Add(new LevelResult(1, 35, true, day));
        history.Save(records);
        using var gated = new GatedMeanings(game.World, WordMeaningsTests.Small());
        gated.Open();

        game.World.LoadScene(SceneList.Statistics);
        game.Run(GameFixture.Frame * 2);
        var screen = game.World.FindObjectOfType<StatisticsScreen>()!;

        // The average is taken over levels, not words: (6 + 35) / 2 = 20.5.
        Assert.Equal(("2", "3", "20.5"), (screen.levelsWon.Text, screen.wordsMade.Text, screen.averagePoints.Text));
        Assert.Equal(("cats", "4 letters", "zzx", "30 points"), (screen.longest.Text, screen.longestDetail.Text, screen.best.Text, screen.bestDetail.Text));
        // "zzx" is in no definition, so its heading is the bare word with no part of speech.
        Assert.Equal(["cat · noun", "zzx", "cats: a form of cat · noun"], screen.recent.Take(3).Select(r => r.meaning._heading.Text));
        Assert.Equal(MeaningCard.NoMeaningText, screen.recent[1].meaning._glosses.Text);
        // Levels are stored from zero and shown from one, so level 1 reads "level 2".
        Assert.Equal("level 2 · 30 pts", screen.recent[1].detail.Text);
        // Three words fill three rows, and the fourth is hidden.
        Assert.False(screen.recent[3].row.ActiveSelf);
        Assert.False(screen.noWords.ActiveSelf);

        game.World.Keyboard.ReportPressed(Key.Escape);
        game.Run(GameFixture.Frame * 2);
        Assert.NotNull(game.World.FindObjectOfType<Wordspan.Game.GameLoader>());
    }
}
