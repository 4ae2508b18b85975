/*
 * Opens the letter-choice panel in a running game and tries the keyboard and the pointer against
 * it. The nested Open class loads the level, taps the button that opens the panel and offers
 * helpers to the tests. One test takes a snapshot with State, makes a single attempt on something
 * behind the panel and expects an equal snapshot afterwards. The other goes through the panel by
 * keyboard and chooses a letter.
 */
using Wordspan.Engine;
using Wordspan.Game;
using Wordspan.Pieces;
using Wordspan.Tests.Scenes;
using Wordspan.UI;

namespace Wordspan.Tests.UI;

/// <summary>The letter-choice panel open over a level that shows every control: only the panel takes input.</summary>
public sealed class LetterPanelTests
{
    /// <summary>The sixth level, whose record shows every power-up and grants two of each.</summary>
    const int EveryControl = 5;

    sealed class Open : IDisposable
    {
        public readonly GameFixture Game = new(level: EveryControl);
        public readonly Player Player;
        public readonly Scene Scene;

        public Open()
        {
            // Written before the game loads, so that the level starts with a hint to spend and a
            // tap on Hint that got through would show in the count.
            Game.Prefs.SetInt("HintCount", 1);
            Game.LoadGame();
            Game.Run(2.5f);
            Player = new Player(Game);
            Scene = Game.World.ActiveScene!;
            Player.Tap(Ui._chooseLetter._button.SceneObject);
            Game.Run(0.3f);
            Assert.True(Ui.letterChoise.ActiveSelf);
        }

        public UiManager Ui => GameManager.Instance.ui;
        public LetterSpawner Tray => GameManager.Instance._letterSpawner;

        /// <summary>
        /// Reports one key press and runs a single frame, so the game handles each key before the
        /// next is sent.
        /// </summary>
        public void Key(Key key)
        {
            Game.World.Keyboard.ReportPressed(key);
            Game.Run(GameFixture.Frame);
        }

        /// <summary>
        /// No focused control counts as outside the panel.
        /// </summary>
        public bool InPanel(Selectable? control) => control is not null && OnScreen.Under(control.SceneObject, Ui.letterChoise);

        public bool InHud(SceneObject o) => OnScreen.Under(o, Ui.inGamePanel);

        /// <summary>What a try behind the panel could change: the saved counts, the scene, the tray and the panel.</summary>
        public object State() => (
            Game.Prefs.GetInt("SwapLettersCount"), Game.Prefs.GetInt("AddPontsCount"), Game.Prefs.GetInt("HintCount"),
            Game.World.ActiveScene == Scene, Ui.letterChoise.ActiveSelf, Tray.IsCarrying,
            string.Join(",", Tray.SpawnPoints.Select(s => $"{s.spawnedShape?.Letter}@{s.Transform.Position.x:0.00}")),
            Game.World.FindObjectOfType<HintDisplay>()!.Shown is null);

        public void Dispose() => Game.Dispose();
    }

    /// <summary>
    /// Each text selects a branch of the test's switch; what follows "tap " must be the exact name
    /// of an object in the in-game panel.
    /// </summary>
    public static TheoryData<string> Tries => new()
    {
        "Tab round every control, Enter on one behind", "Enter and Space with nothing focused",
        "tap Home", "tap Restart", "tap Swap", "tap Add Points", "tap Hint", "tap Shuffle",
    };

    [Theory]
    [MemberData(nameof(Tries))]
    public void While_the_panel_is_open_nothing_behind_it_takes_a_press_or_a_key(string attempt)
    {
        using var open = new Open();
        var before = open.State();
        var ui = open.Ui;

        switch (attempt)
        {
            case "Tab round every control, Enter on one behind":
                for (var i = 0; i < 40; i++)
                {
                    open.Key(Key.Tab);
                    // Focus inside the panel is what is wanted, so the loop goes on. Any other
                    // focus, or none, ends in the failure below.
                    if (open.InPanel(open.Game.World.Interface.Focused)) continue;
                    open.Key(Key.Enter); // what a player does on a focused button behind the panel
                    Assert.Fail($"Tab reached {open.Game.World.Interface.Focused?.SceneObject.Name} behind the panel.");
                }
                break;
            case "Enter and Space with nothing focused":
                open.Key(Key.Space);
                open.Key(Key.Enter);
                break;
            default:
                var name = attempt["tap ".Length..];
                open.Player.Tap(open.Scene.Objects.Single(o => o.Name == name && open.InHud(o)));
                break;
        }
        // Half a second lets a slower effect, such as a scene change or a moving tray piece, show
        // up in the snapshot.
        open.Game.Run(0.5f);

        // State returns a tuple, which compares by value, with tray positions rounded to two
        // decimals.
        Assert.Equal(before, open.State());
    }

    [Fact]
    public void The_open_panel_takes_Tab_and_Enter_and_its_letter_goes_to_the_tray()
    {
        using var open = new Open();

        // Tab is pressed until a letter has the focus, at most forty times. If none is reached,
        // the next line throws.
        for (var i = 0; i < 40 && open.Game.World.Interface.Focused?.SceneObject.GetComponent<UiLetter>() is null; i++) open.Key(Key.Tab);
        // The letter is kept now, because Enter closes the panel.
        var letter = open.Game.World.Interface.Focused!.SceneObject.GetComponent<UiLetter>()!;
        open.Key(Key.Enter);
        open.Game.Run(0.3f);

        Assert.False(open.Ui.letterChoise.ActiveSelf);
        // Choosing a letter does not place it yet: the tray pieces shake while the player has
        // still to pick the one it replaces.
        Assert.All(open.Tray.SpawnPoints, s => Assert.True(s.spawnedShape!.IsShaking));
        Assert.Equal("a", letter.Letter);
    }
}
