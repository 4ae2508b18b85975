using Wordspan.Bot;
using Wordspan.Engine;
using Wordspan.Game;
using Wordspan.Input;
using Wordspan.Pieces;
using Wordspan.Scenes;
using Wordspan.Settings;
using Wordspan.Tests.Scenes;
using Wordspan.UI;
using TestBoard = Wordspan.Tests.Scenes.Board;

namespace Wordspan.Tests.Settings;

/// <summary>
/// Real scenes played with reduced motion on and off, every drawn thing watched on the screen of a 540 × 960
/// window (and, with it on, of a 1280 × 720 one, whose layout stands the HUD beside the board): with it on, nothing but the piece the pointer carries (and the finger under the pointer) moves by
/// more than a couple of pixels a frame, and every scene still plays to its end; with it off, each animated scene moves.
/// </summary>
public sealed class ReducedMotionTests
{
    const int Width = 540, Height = 960;
    static readonly (int Width, int Height)[] Windows = [(Width, Height), (1280, 720)];

    /// <summary>A scene played from its load: what the player (or the bot) does, on a game set up by the row.</summary>
    public sealed record Scenario(string Name, int Level, string? LevelJson, Action<Watch> Play, int Scene = SceneList.Game, bool Animated = true)
    {
        public override string ToString() => Name;
    }

    /// <summary>The game of one row, stepped frame by frame with the probe sampling each.</summary>
    public sealed class Watch(GameFixture game, MotionProbe probe)
    {
        public GameFixture Game => game;

        public void Run(float seconds, Action? beforeFrame = null)
        {
            for (var t = 0f; t < seconds; t += GameFixture.Frame) Frame(beforeFrame);
        }

        public void Frame(Action? beforeFrame = null)
        {
            var pointer = game.World.Pointer;
            pointer.Report(pointer.Position, pointer.IsHeld);
            beforeFrame?.Invoke();
            game.World.Step(GameFixture.Frame);
            probe.Sample(game.World);
        }

        /// <summary>Arrow names ("enter") and letters, each in a frame of its own, then time for what follows.</summary>
        public void Keys(float settle, params string[] keys)
        {
            foreach (var key in keys)
            {
                if (Enum.TryParse<Key>(key, ignoreCase: true, out var k)) game.World.Keyboard.ReportPressed(k);
                else foreach (var c in key) game.World.Keyboard.ReportTyped(c);
                Run(0.1f);
            }
            Run(settle);
        }

        /// <summary>South picks, Right rings the tray round to <paramref name="letter"/>, South places it at the cursor.</summary>
        public void PadPlace(char letter)
        {
            Pad(PadButton.South);
            for (var i = 0; game.World.FindObjectOfType<ClickPlacing>()!.Picked?.Letter != letter.ToString(); i++)
            {
                Assert.True(i < 10, $"the ring never reached {letter}");
                Pad(PadButton.Right);
            }
            Pad(PadButton.South);
        }

        public void Pad(PadButton button)
        {
            game.World.Gamepad.ReportPressed(button);
            Run(0.3f);
        }

        public void Bot(int levels, bool byClicks)
        {
            var bot = new Autoplay(game.World, levels, byClicks: byClicks);
            for (var frame = 0; !bot.Done && frame < 60 * 300; frame++) Frame(bot.BeforeStep);
            Assert.True(bot.Done);
            Assert.Equal(levels, bot.LevelsWon);
        }
    }

    static readonly string Open = TestBoard.Level(TestBoard.Open());

    /// <summary>J _ _ S: "jars" is worth 11, past the smash's 8.</summary>
    static readonly string Dear = TestBoard.Level("""
        {"gridDimentions": {"x": 6, "y": 7}, "startLetterPos": [{"x": 1, "y": 3}, {"x": 4, "y": 3}], "startLetter": ["j", "s"],
         "avilableWords": ["aetorsu"], "letterCont": 7, "blockerCount": 0, "multiplierCount": 0}
        """);

    public static TheoryData<Scenario, bool, int, int> Scenes()
    {
        var rows = new TheoryData<Scenario, bool, int, int>();
        Scenario[] scenarios =
        [
            new("the first-word lesson and its drag demo", 0, null, w => w.Run(5)),
            new("the pick-a-letter lesson and its pointing hand", 4, null, w => w.Run(4)),
            new("a level won by the bot's drags", 0, null, w => w.Bot(1, byClicks: false)),
            new("a level won by the bot's clicks", 1, null, w => w.Bot(1, byClicks: true)),
            new("a level won by controller buttons", 1, null, w =>
            {
                w.Run(2);
                foreach (var letter in "ra") w.PadPlace(letter); // D R A G
                w.Pad(PadButton.Start);
                w.Run(1);
                Assert.True(GameManager.Instance.IsOver, "the level is not won");
            }),
            new("a refused submit", 0, Open, w =>
            {
                w.Run(2.5f);
                w.Keys(0.3f, "t", "o"); // C T O: no word
                w.Keys(1, "enter");
                Assert.Contains(w.Game.Audio.Played, c => c.Name == "invalid");
            }),
            new("a word that wins by keys, and the card with its stars and gift", 0, Open, w =>
            {
                w.Game.Prefs.SetFloat(SaveKeys.GiftProgress, 0.95f);
                w.Run(2.5f);
                w.Keys(0.3f, "a", "r", "t"); // C A R T S, start to end
                w.Keys(7, "enter");
                Assert.True(GameManager.Instance.IsOver);
                Assert.True(GameManager.Instance.ui.stars[0].SceneObject.ActiveInHierarchy);
                Assert.Equal(0, w.Game.Prefs.GetFloat(SaveKeys.GiftProgress)); // the gift was given and its card shown
            }),
            new("a dear word that smashes its letters and shakes the camera", 0, Dear, w =>
            {
                w.Run(2.5f);
                w.Keys(0.3f, "a", "r");
                w.Keys(4, "enter");
                Assert.Equal(11, GameManager.Instance._currentPoints);
                Assert.True(GameManager.Instance.IsOver);
            }),
            new("a hint on show", 0, Open, w =>
            {
                w.Game.Prefs.SetInt(SaveKeys.HintCount, 1);
                w.Run(2.5f);
                GameManager.Instance.ui._hint.UpdateDislay();
                var hint = w.Game.World.FindObjectOfType<HintDisplay>()!;
                hint.Show();
                hint.Search?.Wait();
                w.Run(3);
                Assert.NotNull(hint.Shown);
            }),
            // Nothing here moves on its own in either case; the arrows scroll the map, a row at a press.
            new("the level map", 0, null, w =>
            {
                w.Run(1);
                w.Keys(0.5f, "down", "down", "tab", "tab", "up");
            }, SceneList.Map, Animated: false),
            new("the home screen", 0, null, w => w.Run(2), SceneList.Home, Animated: false),
        ];
        foreach (var scenario in scenarios)
        {
            foreach (var (width, height) in Windows) rows.Add(scenario, true, width, height);
            if (scenario.Animated) rows.Add(scenario, false, Width, Height);
        }
        return rows;
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void With_reduced_motion_on_nothing_but_the_carried_piece_moves_and_with_it_off_the_scene_moves(Scenario scenario, bool reduced, int width, int height)
    {
        using var game = new GameFixture(scenario.Level);
        if (scenario.LevelJson is { } json) game.World.Resources.AddText("levels", json);
        GameSettings.Of(game.World).ReducedMotion = reduced;
        game.World.Screen.Resize(width, height);
        var probe = new MotionProbe(o => Carried(game.World, o));
        game.World.LoadScene(scenario.Scene);

        scenario.Play(new Watch(game, probe));

        var moved = string.Join("\n", probe.Moved.Select(m => $"{m.Key}: {m.Value}"));
        if (reduced) Assert.True(probe.Moved.Count == 0, $"moved with reduced motion on:\n{moved}");
        else Assert.True(probe.Moved.Count > 0, "nothing moved with reduced motion off: the probe sees nothing");
    }

    [Fact]
    public void Turned_on_in_the_middle_of_a_level_it_stills_what_is_under_way_from_the_next_frame()
    {
        using var game = new GameFixture(level: 0);
        game.World.Screen.Resize(Width, Height);
        var (before, after) = (new MotionProbe(o => Carried(game.World, o)), new MotionProbe(o => Carried(game.World, o)));
        game.LoadGame();
        new Watch(game, before).Run(1.1f); // the cover lifting, the pieces flying in, the demo's hand on its way
        Assert.NotEmpty(before.Moved);

        // From where things stand now: what is under way may arrive in one step, and then keeps still.
        after.Sample(game.World);
        after.Moved.Clear(); // the sparks out at this moment
        GameSettings.Of(game.World).ReducedMotion = true;
        new Watch(game, after).Run(4);

        Assert.True(after.Moved.Count == 0, string.Join("\n", after.Moved.Select(m => $"{m.Key}: {m.Value}")));
    }

    /// <summary>Under the piece the pointer carries, or the finger drawn at the pointer: these follow the player, not the game.</summary>
    static bool Carried(World world, SceneObject o)
    {
        var delivering = world.FindObjectOfType<HandScript>()?.IsDelivering ?? false;
        for (var t = o.Transform; t is not null; t = t.Parent)
        {
            var s = t.SceneObject;
            if (s.GetComponent<ShapeScript>() is { IsCarried: true } && !delivering) return true;
            if (s.Name == "Tutorial Finger") return true;
        }
        return false;
    }
}
