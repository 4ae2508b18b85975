namespace Wordspan.Engine.Tests.Interface;

/// <summary>Focus moved by the arrow keys and the D-pad to the nearest control that way, and a controller's own focus rules.</summary>
public class DirectionalFocusTests
{
    /// <summary>Counts the arrows, D-pad presses and South presses that reach per-frame game code.</summary>
    sealed class DirectionProbe : Behaviour
    {
        public int Keys, Pad;

        protected internal override void Update()
        {
            foreach (var key in (Key[])[Key.Left, Key.Right, Key.Up, Key.Down])
                if (World.Keyboard.WentDown(key)) Keys++;
            foreach (var button in Enum.GetValues<PadButton>())
                if (World.Gamepad.WentDown(button)) Pad++;
        }
    }

    /// <summary>
    /// Seven 100-pixel buttons: A B C across the top, D E F below them, and G further down, a little right of E.
    /// A step aside counts twice a step ahead, so from D Right finds E, not G nor F.
    /// </summary>
    sealed class Grid : IDisposable
    {
        public readonly UiWorld Ui = new();
        public readonly Dictionary<string, Button> Buttons = [];
        public readonly Counter Clicks = new();
        public readonly DirectionProbe Probe;

        public Grid()
        {
            foreach (var (name, x, y) in (ReadOnlySpan<(string, float, float)>)
                     [("A", 0, 0), ("B", 200, 0), ("C", 400, 0), ("D", 0, 200), ("E", 200, 200), ("F", 400, 200), ("G", 260, 420)])
                Buttons[name] = Ui.Button(name, new Rect(x, y, 100, 100), Clicks);
            Probe = Ui.World.CreateObject("Probe").AddComponent<DirectionProbe>();
        }

        public string? Focused => Ui.Interface.Focused?.SceneObject.Name;

        /// <summary>Tabs along the draw order until <paramref name="name"/> has focus.</summary>
        public void FocusOn(string name)
        {
            for (var i = 0; Focused != name; i++)
            {
                Assert.True(i < Buttons.Count, $"Tab never reached {name}");
                Ui.Keys(Key.Tab);
            }
        }

        public void Pad(params PadButton[] buttons)
        {
            foreach (var button in buttons) Ui.World.Gamepad.ReportPressed(button);
            Ui.Frame(Ui.World.Pointer.Position, false);
        }

        public void Dispose() => Ui.Dispose();
    }

    public enum Way { Left, Right, Up, Down }

    [Theory]
    [InlineData("E", Way.Left, "D")]
    [InlineData("E", Way.Right, "F")]
    [InlineData("E", Way.Up, "B")]
    [InlineData("E", Way.Down, "G")]
    [InlineData("D", Way.Right, "E")] // G and F lie that way too, but further or more aside
    [InlineData("C", Way.Down, "F")]
    [InlineData("F", Way.Down, "G")] // the one control below, however far aside
    [InlineData("A", Way.Left, null)] // nowhere to go: focus stays and the game hears the press
    [InlineData("G", Way.Down, null)]
    public void A_direction_moves_focus_to_the_nearest_control_that_way_by_key_and_by_D_pad(string from, Way way, string? to)
    {
        foreach (var byPad in (bool[])[false, true])
        {
            using var grid = new Grid();
            grid.FocusOn(from);

            if (byPad) grid.Pad(Enum.Parse<PadButton>(way.ToString()));
            else grid.Ui.Keys(Enum.Parse<Key>(way.ToString()));

            Assert.Equal(to ?? from, grid.Focused);
            Assert.Equal(to is null ? 1 : 0, byPad ? grid.Probe.Pad : grid.Probe.Keys);
            Assert.Equal(0, grid.Clicks.Count);
        }
    }

    [Fact]
    public void Without_focus_the_arrow_keys_go_to_the_game_and_South_presses_the_focused_control()
    {
        using var grid = new Grid();
        grid.Ui.Keys(Key.Down, Key.Right);
        Assert.Null(grid.Focused);
        Assert.Equal(2, grid.Probe.Keys);

        grid.FocusOn("E");
        grid.Pad(PadButton.South);

        Assert.Equal(1, grid.Clicks.Count);
        Assert.Equal(0, grid.Probe.Pad);
    }

    [Fact]
    public void With_the_controller_used_last_focus_shows_at_once_on_the_main_action_and_the_press_that_brought_it_only_shows_it()
    {
        using var grid = new Grid();
        grid.Buttons["F"].FocusFirst = true;

        grid.Pad(PadButton.South);
        Assert.Equal("F", grid.Focused);
        Assert.Equal((0, 0), (grid.Clicks.Count, grid.Probe.Pad));

        grid.Pad(PadButton.South);
        Assert.Equal(1, grid.Clicks.Count);

        // A click clears focus and makes the pointer the device used last, so no focus comes back on its own.
        grid.Ui.Click((900, 900));
        grid.Ui.Frame(grid.Ui.World.Pointer.Position, false);
        Assert.Null(grid.Focused);

        // Without a main action focus starts on the first control in draw order; a hidden main action is passed over.
        grid.Buttons["F"].SceneObject.SetActive(false);
        grid.Pad(PadButton.Right);
        Assert.Equal("A", grid.Focused);
    }

    [Fact]
    public void Where_the_game_takes_directions_the_controller_moves_no_focus_until_Select_or_a_modal_gives_it_one()
    {
        using var grid = new Grid();
        var board = grid.Ui.Box("Board", new Rect(0, 600, 500, 300));
        board.AddComponent<TakesDirections>();
        var panel = grid.Ui.Box("Panel", new Rect(100, 300, 340, 200));
        panel.AddComponent<Modal>();
        var inside = new Counter();
        grid.Ui.Button("Letter", new Rect(20, 20, 60, 60), inside, panel.Transform);
        grid.Ui.Button("Close", new Rect(200, 20, 60, 60), inside, panel.Transform).FocusFirst = true;
        panel.SetActive(false);

        grid.Pad(PadButton.Down, PadButton.South);
        Assert.Null(grid.Focused);
        Assert.Equal(2, grid.Probe.Pad);

        // Select takes focus to the controls, as Tab does; East gives the directions back, unheard by the game.
        grid.Pad(PadButton.Select);
        Assert.Equal("A", grid.Focused);
        grid.Pad(PadButton.Right);
        Assert.Equal("B", grid.Focused);
        grid.Pad(PadButton.East);
        Assert.Null(grid.Focused);
        grid.Pad(PadButton.Right);
        Assert.Equal((null, 3), (grid.Focused, grid.Probe.Pad));

        panel.SetActive(true);
        grid.Pad(PadButton.Up);
        Assert.Equal("Close", grid.Focused);
        grid.Pad(PadButton.Left);
        Assert.Equal("Letter", grid.Focused);
        grid.Pad(PadButton.Up); // the grid's buttons above lie outside the modal
        Assert.Equal("Letter", grid.Focused);
        grid.Pad(PadButton.South);

        Assert.Equal((1, 0), (inside.Count, grid.Clicks.Count));
    }
}
