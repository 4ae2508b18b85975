/*
 * Checks that words on the offensive list stay out of each way a word can enter the game:
 * generated moves, words built by hand, hints, the bot's play and the words a level hands out.
 * Several tests plant another list under OffensiveWords.ListName in a store of their own. An empty
 * list serves as the control that shows the word would otherwise be played, and a list of common
 * words makes the filter matter on ordinary boards. BridgeLevel and Build set up a real board for
 * one word, and BotPlaysDaily plays a whole puzzle and returns what was submitted.
 */
using System.Text.Json;
using Wordspan.Bot;
using Wordspan.Engine;
using Wordspan.Game;
using Wordspan.Journey;
using Wordspan.Pieces;
using Wordspan.Platform;
using Wordspan.Scenes;
using Wordspan.Settings;
using Wordspan.Solver;
using Wordspan.Tests.Scenes;
using Wordspan.UI;
using Wordspan.Words;
using TestBoard = Wordspan.Tests.Scenes.Board;

namespace Wordspan.Tests.Words;

public sealed class OffensiveWordsTests
{
    /// <summary>
    /// Shared by the tests as the shipped state. Tests that plant text do it in another store,
    /// since a list replaced here would reach the others.
    /// </summary>
    static readonly ResourceStore Game = new(typeof(SceneList).Assembly);

    static OffensiveWords Shipped => OffensiveWords.For(Game);

    /// <summary>The shipped list's words that the main list also holds: those a board can spell.</summary>
    public static TheoryData<string> Spellable()
    {
        // A listed word that the main dictionary lacks could not be generated in any case, so the
        // control in the move test would fail for it.
        var dictionary = new WordGameDict(Game, WordGameDict.MainListName);
        return [.. Shipped.Entries.Where(w => dictionary.CheckWord(w, 2)).Select(w => w.ToLowerInvariant())];
    }

    /// <summary>The word's first and last letters as start and end, in one row with free cells between.</summary>
    static BoardSnapshot Bridge(string word) => BoardSnapshot.Parse(
        [new string('.', word.Length), word[0] + new string('.', word.Length - 2) + word[^1], new string('.', word.Length)],
        new Int2(0, 1), new Int2(word.Length - 1, 1));

    /// <summary>
    /// The tray gets just what the bridge is missing: for "kraut" the board holds 'k' and 't', and
    /// these letters are 'r', 'a' and 'u'.
    /// </summary>
    static List<TrayLetter> Middle(string word) => [.. word[1..^1].Select(c => new TrayLetter(c, LetterValues.Of(c.ToString())))];

    [Fact]
    public void The_list_holds_slurs_and_obscenities_with_their_plurals_in_upper_case()
    {
        Assert.True(Shipped.Contains("kraut") && Shipped.Contains("KRAUTS") && Shipped.Contains("Gook"));
        Assert.False(Shipped.Contains("cat") || Shipped.Contains(""));
        // One form for all entries, upper case and at least two letters, while Contains accepts
        // any case, as the lookups above show.
        Assert.All(Shipped.Entries, w => Assert.Matches("^[A-Z]{2,}$", w));
        // A lower bound on the data for the next test: if the list or the dictionary came out
        // nearly empty, that test would pass while checking almost nothing.
        Assert.True(Spellable().Count >= 50);
    }

    [Theory]
    [MemberData(nameof(Spellable))]
    public void No_move_ever_spells_a_listed_word_though_the_board_and_tray_make_it(string word)
    {
        var unfiltered = new ResourceStore(typeof(SceneList).Assembly);
        // With an empty list the same board and tray must produce the word. Without this control
        // the second half could pass merely because the word did not fit.
        unfiltered.AddText(OffensiveWords.ListName, "");
        Assert.Contains(new MoveGenerator(SolverWords.For(unfiltered)).Generate(Bridge(word), Middle(word)), m => m.Word == word);

        var moves = new MoveGenerator(SolverWords.For(Game)).Generate(Bridge(word), Middle(word));

        Assert.DoesNotContain(moves, m => Shipped.Contains(m.Word));
    }

    /// <summary>
    /// A board whose only long row word runs from the start letter to the end letter; the tray holds its middle.
    /// The middle has two vowels and they come first, so that the tray's vowel rule replaces no letter of it.
    /// </summary>
    static TestBoard BridgeLevel(string word) => new(TestBoard.Level($$"""
        {"gridDimentions": {"x": {{word.Length + 2}}, "y": 3}, "startLetterPos": [{"x": 1, "y": 1}, {"x": {{word.Length}}, "y": 1}],
         "startLetter": ["{{word[0]}}", "{{word[^1]}}"], "avilableWords": ["{{VowelsFirst(word[1..^1])}}"], "letterCont": {{word.Length - 2}},
         "blockerCount": 0, "multiplierCount": 0}
        """));

    /// <summary>
    /// False sorts before true, so the vowels come first, and the sort is stable, so letters
    /// otherwise keep their order: "rau" becomes "aur" and "exua" becomes "euax".
    /// </summary>
    static string VowelsFirst(string letters) => string.Concat(letters.OrderBy(c => !"aeiou".Contains(c)));

    static void Build(TestBoard board, string word)
    {
        // The first letter already stands at x 1, so the letter at index i belongs at x i + 1. For
        // "kraut" the 'r', 'a' and 'u' go to x 2, 3 and 4, and the 't' is waiting at 5.
        for (var i = 1; i < word.Length - 1; i++) board.Place(word[i].ToString(), i + 1, 1);
    }

    [Theory]
    [InlineData("kraut")]
    [InlineData("spook")]
    [InlineData("pikey")]
    [InlineData("sexual")]
    public void A_listed_word_built_by_hand_gets_a_red_frame_that_says_so_and_scores_nothing_until_the_setting_allows_it(string word)
    {
        using var board = BridgeLevel(word);
        Build(board, word);
        var ui = board.Manager.ui;
        var outline = board.Game.World.FindObjectOfType<Wordspan.Board.Outline>()!;

        Assert.Null(board.Manager.CurrentWord);
        Assert.False(ui._submitButton.Interactable);
        Assert.Same(outline._invalidFrame, outline._spriteRenderer.Sprite);
        Assert.False(outline._pointDisplay.SceneObject.ActiveSelf);
        Assert.True(ui.wordNote.ActiveSelf);
        Assert.Equal($"{word.ToUpperInvariant()} is not accepted in this game", ui.wordNoteText.Text);
        // Submits in spite of the disabled button, so that the score proves the word is refused by
        // the game itself and not just by the interface.
        board.Submit();
        Assert.Equal(0, board.Manager._currentPoints);

        GameSettings.Of(board.Game.World).AllowOffensiveWords = true;
        // No tile moves when the setting changes, so the grid is checked again explicitly; the
        // same letters then count as a word, with the button and points back and the note gone.
        board.Grid.CheckWholeGrid();

        Assert.Equal(word, board.Manager.CurrentWord?.GetString());
        Assert.True(ui._submitButton.Interactable);
        Assert.True(outline._pointDisplay.SceneObject.ActiveSelf);
        Assert.False(ui.wordNote.ActiveSelf);
    }

    [Theory]
    [InlineData("gook")]
    [InlineData("spook")]
    [InlineData("pikey")]
    [InlineData("kraut")]
    public void The_hint_never_proposes_a_listed_word(string word)
    {
        using var board = BridgeLevel(word);
        // Grants one hint before the display is refreshed and the button is tapped, so that the
        // tap has a hint to spend.
        board.Game.Prefs.SetInt("HintCount", 1);
        ui(board)._hint.UpdateDislay();
        new Player(board.Game).Tap(ui(board)._hint._button.SceneObject);
        var hint = board.Game.World.FindObjectOfType<HintDisplay>()!;
        // The search runs as a task. Waiting for it and then running one frame lets the display
        // pick up the result before the test reads it.
        hint.Search?.Wait();
        board.Game.Run(GameFixture.Frame);

        // Showing no hint at all is accepted too, since the rule is only that a listed word is
        // never the one proposed.
        Assert.False(hint.Shown is { } move && Shipped.Contains(move.Word), $"The hint proposed {hint.Shown?.Word}.");

        static UiManager ui(TestBoard board) => board.Manager.ui;
    }

    /// <summary>
    /// The words the bot submits playing the daily of <paramref name="date"/> on these resources. The board accepts
    /// listed words here, so that only the bot's own choice keeps them out.
    /// </summary>
    static List<string> BotPlaysDaily(ResourceStore resources, DateOnly date, ulong seed)
    {
        var log = new Log();
        using var world = new World(SceneList.All, log, new PrefsStore(null, log), resources, new GameRandom(seed));
        world.Services.Set<IAnalytics>(new MemoryAnalytics());
        // The services and the choice of the daily are set before the scene loads, so the level
        // starts with listed words allowed.
        world.Services.Set(new GameSettings(null, log) { AllowOffensiveWords = true });
        LevelChoice.Of(world).PlayDaily(new DailyPuzzle(date));
        world.LoadScene(SceneList.Game);
        var output = new MemoryStream();
        var bot = new Autoplay(world, levels: 1, new BotEvents(output));
        // Ends as soon as the level is won or the bot is stuck. The limit of 36,000 frames ends
        // the loop even if neither happens, and the words played until then are still returned.
        for (var frame = 0; !bot.Done && bot.LevelsWon + bot.LevelsStuck == 0 && frame < 60 * 600; frame++)
        {
            // The bot acts before the step, so that its input is handled in the same frame.
            bot.BeforeStep();
            world.Step(LevelTrials.FrameTime);
        }
        // The bot writes one JSON object a line. Only submissions are kept, so the result is the
        // words in the order they were played.
        return [.. System.Text.Encoding.UTF8.GetString(output.ToArray()).Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => JsonDocument.Parse(line).RootElement)
            .Where(e => e.GetProperty("event").GetString() == "word_submitted")
            .Select(e => e.GetProperty("word").GetString()!)];
    }

    [Fact]
    public void The_bot_never_plays_a_listed_word_on_the_daily_of_any_date()
    {
        // A list of every common word of two to five letters: words the bot would otherwise play on every board.
        var planted = string.Join('\n', Game.LoadText(SolverWords.CommonListName).Split('\n').Where(w => w.Length is >= 2 and <= 5));
        // The bot's words are compared in lower case, and a set keeps the lookups exact and fast.
        var listed = new HashSet<string>(planted.Split('\n').Select(w => w.ToLowerInvariant()));
        var unfiltered = new ResourceStore(typeof(SceneList).Assembly);
        unfiltered.AddText(OffensiveWords.ListName, "");
        // The control plays without any list and must use at least one of the planted words; only
        // then does their absence below show that the bot avoids them.
        var control = BotPlaysDaily(unfiltered, new DateOnly(2026, 12, 1), seed: 1);
        Assert.True(control.Exists(listed.Contains), $"Played: {string.Join(' ', control)}");

        var resources = new ResourceStore(typeof(SceneList).Assembly);
        resources.AddText(OffensiveWords.ListName, planted);
        var played = new List<string>();
        // Eight dates, each with its own seed, vary both the puzzle and the bot's random choices.
        for (var day = 1; day <= 8; day++) played.AddRange(BotPlaysDaily(resources, new DateOnly(2026, 12, day), seed: (ulong)day));

        // A bot that submitted nothing would satisfy the next check trivially, so some play is
        // required first.
        Assert.NotEmpty(played);
        Assert.DoesNotContain(played, listed.Contains);
    }

    [Fact]
    public void No_level_of_the_pack_hands_out_a_listed_word_and_a_level_without_words_draws_none()
    {
        Assert.DoesNotContain(LevelCatalog.Load(Game).Records.SelectMany(r => r.avilableWords), w => Shipped.Contains(w));

        // Every simple word but three listed: the random level can draw only those three.
        using var game = new GameFixture(level: 0);
        // Random levels draw only simple words of fewer than seven letters, so longer ones need
        // not be listed to keep them out.
        var simple = new WordGameDict(Game, WordGameDict.MainListName).SimpleWords.Where(w => w.Length < 7).ToList();
        // The final comparison wants each of these three exactly once. They bring nine letters
        // against the board's 42 cells, so the drawing has to end when the allowed words run out,
        // without repeating one or falling back on a listed word.
        string[] allowed = ["cat", "dog", "sun"];
        game.World.Resources.AddText(OffensiveWords.ListName, string.Join('\n', simple.Except(allowed).Select(w => w.ToUpperInvariant())));
        game.World.Resources.AddText("levels", TestBoard.Level("""{"gridDimentions": {"x": 7, "y": 6}, "letterCont": 7}"""));
        game.LoadGame();
        for (var frames = 0; !game.Lines.Exists(l => l.Text == "LOADED") && frames < 600; frames++) game.World.Step(1 / 60f);

        // The simple list's final line feed makes an empty entry, which the random path takes as it always has.
        Assert.Equal(allowed, GameManager.Instance._levelManager._words.Where(w => w.Length > 0).Order());
    }
}
