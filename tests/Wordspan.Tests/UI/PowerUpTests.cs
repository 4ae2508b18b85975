/*
 * Checks how power-ups are granted, spent and recharged, and what their buttons show meanwhile.
 * The counts live in the game's Prefs under keys such as "SwapLettersCount", and a PoweUpDisplay
 * shows each count and adds a use when its recharge ends. Most tests start a small level from
 * Record, use a power-up through the Hud or a tap, then run the game just short of and just past
 * the recharge time.
 */
using Wordspan.Engine;
using Wordspan.Game;
using Wordspan.Tests.Scenes;
using Wordspan.Scenes;
using Wordspan.Settings;
using Wordspan.UI;
using TestBoard = Wordspan.Tests.Scenes.Board;

namespace Wordspan.Tests.UI;

public sealed class PowerUpTests
{
    /// <summary>
    /// The grants are spliced in behind the last field, so they must be empty or open with a comma,
    /// as in , "hintCount": 1. With two dollar signs only doubled braces interpolate; the single
    /// ones are the JSON's own.
    /// </summary>
    static string Record(string grants) => TestBoard.Level($$"""
        {"gridDimentions": {"x": 7, "y": 7}, "startLetterPos": [{"x": 1, "y": 3}, {"x": 5, "y": 3}], "startLetter": ["c", "s"],
         "avilableWords": ["aeioust"], "letterCont": 7, "blockerCount": 0, "multiplierCount": 0 {{grants}}}
        """);

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // the filling bar tells the time, so reduced motion leaves it its length
    public void Spending_the_last_use_disables_the_button_until_one_use_recharges(bool reducedMotion)
    {
        using var board = new TestBoard(Record(""", "swapLettersCount": 1"""));
        GameSettings.Of(board.Game.World).ReducedMotion = reducedMotion;
        var ui = board.Manager.ui;
        Assert.True(ui._swapLetters._button.Interactable);

        // The level granted one use, so this call brings the counter to zero and starts the
        // recharge.
        ui.SwapLetters();

        Assert.False(ui._swapLetters._button.Interactable);
        Assert.Equal("0", ui._swapLetters._countDisplay.Text);
        // Stops half a second before the recharge ends; the second run of one second ends half a
        // second after it.
        board.Game.Run(Hud.SwapRecharge - 0.5f);
        Assert.Equal(0, board.Game.Prefs.GetInt("SwapLettersCount"));
        board.Game.Run(1f);
        Assert.Equal(1, board.Game.Prefs.GetInt("SwapLettersCount"));
        Assert.True(ui._swapLetters._button.Interactable);
        Assert.Equal("1", ui._swapLetters._countDisplay.Text);
    }

    [Fact]
    public void A_new_display_recharges_a_spent_power_up_within_the_next_frames()
    {
        using var board = new TestBoard(Record(""));
        var shown = board.Manager.ui._swapLetters;
        // Borrows the button, count and bar of the swap display. Its other settings keep their
        // defaults, which is why its use comes back within frames and not after one of the Hud's
        // recharge times.
        var fresh = board.Game.World.CreateObject("Fresh").AddComponent<PoweUpDisplay>();
        (fresh._button, fresh._countDisplay, fresh._bar) = (shown._button, shown._countDisplay, shown._bar);

        // Nothing has been stored under this key, so the count starts at zero and a recharge is
        // due at once.
        fresh.SetUp("Unspent");
        board.Game.Run(3 * GameFixture.Frame);

        Assert.Equal(1, board.Game.Prefs.GetInt("Unspent"));
    }

    [Fact]
    public void The_hint_recharges_to_one_and_stays_there_however_often_it_is_pressed()
    {
        using var board = new TestBoard(Record(""));
        var ui = board.Manager.ui;
        Assert.Equal(0, board.Game.Prefs.GetInt("HintCount"));

        // The counter stood at zero when the level started, so its recharge has been running since
        // then and now yields one use.
        board.Game.Run(Hud.HintRecharge + 0.5f);
        // Two presses against a single use may neither take the counter below zero nor earn a
        // second use: after another full recharge it must read 1, not 2.
        ui.UseHint();
        ui.UseHint();
        board.Game.Run(Hud.HintRecharge + 0.5f);

        Assert.Equal(1, board.Game.Prefs.GetInt("HintCount"));
        Assert.True(ui._hint._button.Interactable);
    }

    [Fact]
    public void A_hint_shown_spends_one_use_and_the_button_counts_down_to_the_next()
    {
        using var board = new TestBoard(Record(""", "hintCount": 1"""));
        var hint = board.Manager.ui._hint;
        Assert.Equal(("1", "Hint"), (hint._countDisplay.Text, hint._caption!.Text));

        new Player(board.Game).Tap(hint._button.SceneObject);
        // The search does not run on game time, so the test waits for it in real time; the frame
        // after it lets the display take up the result.
        board.Game.World.FindObjectOfType<HintDisplay>()!.Search?.Wait();
        board.Game.Run(GameFixture.Frame);

        Assert.NotNull(board.Game.World.FindObjectOfType<HintDisplay>()!.Shown);
        Assert.Equal(0, board.Game.Prefs.GetInt("HintCount"));
        Assert.False(hint._button.Interactable);
        Assert.Equal(("0", PoweUpDisplay.Clock((int)Hud.HintRecharge)), (hint._countDisplay.Text, hint._caption.Text));
        // Leaves just under 61.5 seconds. The caption rounds up to 62, which reads 1:02.
        board.Game.Run(Hud.HintRecharge - 61.5f);
        Assert.Equal("1:02", hint._caption.Text);
        Assert.Equal(0, board.Game.Prefs.GetInt("HintCount"));
        // One second more than what is left, so the use has come back and the caption shows the
        // name again in place of the clock.
        board.Game.Run(62.5f);
        Assert.Equal(1, board.Game.Prefs.GetInt("HintCount"));
        Assert.True(hint._button.Interactable);
        Assert.Equal(("1", "Hint"), (hint._countDisplay.Text, hint._caption.Text));
    }

    /// <summary>A level grants its hints as it grants the other power-ups: only to a counter that is spent.</summary>
    [Theory]
    [InlineData(0, 2, 2)]
    [InlineData(1, 2, 1)]
    [InlineData(-1, 2, -1)]
    [InlineData(0, 0, 0)]
    public void A_level_grants_its_hints_to_a_spent_counter_only(int saved, int granted, int expected)
    {
        using var game = new GameFixture();
        // Stored before the scene loads, because the grant is decided as the level starts. A saved
        // 0 with 2 granted becomes 2 and a saved 1 stays 1. A saved -1 stays -1, so only exactly
        // zero counts as spent.
        game.Prefs.SetInt("HintCount", saved);
        game.World.Resources.AddText("levels", TestBoard.Level(TestBoard.Open($$""", "hintCount": {{granted}}""")));
        game.LoadGame();
        game.Run(1.5f);

        Assert.Equal(expected, game.Prefs.GetInt("HintCount"));
    }

    [Fact]
    public void The_first_level_that_shows_the_hint_grants_uses_enough_to_learn_it_and_try_it_again()
    {
        var data = LevelCatalog.Load(new ResourceStore(typeof(Hud).Assembly));
        // The index in the records is also the level number the fixture starts. First throws if
        // every level hides the hint.
        var first = Enumerable.Range(0, data.Records.Count).First(i => !data.Records[i].stuffToHide.Contains("Hint"));
        using var game = new GameFixture(level: first);
        game.LoadGame();
        game.Run(1.5f);

        // Two is the least that lets the player use the hint once to learn it and once more
        // without waiting for a recharge.
        Assert.True(game.Prefs.GetInt("HintCount") >= 2, $"level {first} grants {game.Prefs.GetInt("HintCount")}");
        Assert.True(GameManager.Instance.ui._hint._button.Interactable);
    }

    [Fact]
    public void Each_refresh_at_zero_starts_its_own_recharge_and_each_adds_one_use()
    {
        using var board = new TestBoard(Record(""));
        var display = board.Manager.ui._addPoint; // set up at zero when the level started

        // Starts a second recharge beside the one begun at set-up. Both end within the same
        // stretch of time, so the count goes from 0 to 2 after a single recharge length.
        display.UpdateDislay();
        board.Game.Run(Hud.AddPointsRecharge + 0.5f);

        Assert.Equal(2, board.Game.Prefs.GetInt("AddPontsCount"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_chosen_letter_replaces_the_tray_piece_the_player_then_taps_or_types(bool typed)
    {
        using var board = new TestBoard(Record(""", "chooseLetterCount": 2"""));
        var ui = board.Manager.ui;
        var player = new Player(board.Game);
        ui.ChooseLetter();
        board.Game.Run(0.3f);
        var letters = ui.letterChoise.GetComponentInChildren<ChooseLetter>()!.grid.Children
            .Select(c => c.SceneObject.GetComponent<UiLetter>()!).ToList();
        // The panel offers the whole alphabet in order, beginning with "a".
        Assert.Equal(26, letters.Count);
        Assert.Equal("a", letters[0].Letter);

        player.Tap(letters.Single(l => l.Letter == "q").SceneObject);
        board.Game.Run(0.3f);
        var slots = board.Manager._letterSpawner.SpawnPoints;
        // Picking the letter closes the panel but replaces nothing yet: the tray pieces shake
        // until the player names the one to give up.
        Assert.True(slots[2].spawnedShape!.IsShaking);
        Assert.False(ui.letterChoise.ActiveSelf);
        // Typing a letter names the first tray piece that carries it.
        var slot = typed ? slots.First(s => s.spawnedShape!.Letter == slots[2].spawnedShape!.Letter) : slots[2];
        // Kept before the exchange, because the slot will then hold a new piece and the old one
        // can only be checked through this reference.
        var replaced = slot.spawnedShape!;
        if (typed) board.Game.World.Keyboard.ReportTyped(replaced.Letter[0]);
        else player.Drag(replaced.Transform.Position, replaced.Transform.Position); // a press on a shaking piece chooses it
        board.Game.Run(1f);

        Assert.False(replaced.IsAlive());
        Assert.Equal("q", slot.spawnedShape!.Letter);
        Assert.All(slots, s => Assert.False(s.spawnedShape!.IsShaking));
        // One of the two granted uses is gone, so the whole exchange costs a single use.
        Assert.Equal(1, board.Game.Prefs.GetInt("ChooseLetterCount"));
        Assert.Equal("1", ui._chooseLetter._countDisplay.Text);
    }
}
