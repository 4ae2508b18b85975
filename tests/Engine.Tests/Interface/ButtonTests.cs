/*
 * Checks how buttons take pointer input: when a press becomes a click, which of several
 * overlapping elements receives it, and what the hover and pressed flags show meanwhile. Each test
 * builds its own UiWorld, lays out boxes, buttons and images, and then feeds pointer positions and
 * button states frame by frame. Counters attached as click listeners hold the results, so a press
 * that goes to the wrong element shows up as a wrong count. The last tests cover the listener
 * lists themselves, with a toggle sharing the error case.
 */
namespace Wordspan.Engine.Tests.Interface;

public class ButtonTests
{
    /// <summary>
    /// Spans x 100 to 300 and y 100 to 180, so Inside falls within it and Outside misses it on both
    /// axes.
    /// </summary>
    static readonly Rect Area = new(100, 100, 200, 80);
    static readonly Vec2 Inside = (150, 140);
    static readonly Vec2 Outside = (400, 600);

    [Fact]
    public void A_click_comes_on_release_over_the_pressed_button()
    {
        using var ui = new UiWorld();
        var clicks = new Counter();
        var button = ui.Button("Submit", Area, clicks);

        ui.Press(Inside);
        Assert.Equal(0, clicks.Count);
        Assert.True(button.IsPressed);

        ui.Frame(Inside, true);
        Assert.Equal(0, clicks.Count);

        ui.Release(Inside);
        Assert.Equal(1, clicks.Count);
        Assert.False(button.IsPressed);
    }

    /// <summary>
    /// Each path gives the pointer's place frame by frame, held down in all but the last frame,
    /// which is the release. Thus "in", "out", "in" presses on the button, drags off, and clicks on
    /// coming back, while "out", "in", "in" never clicks because the press began elsewhere.
    /// </summary>
    [Theory]
    [InlineData(1, "in", "in")]
    [InlineData(0, "out", "in")]
    [InlineData(0, "in", "out")]
    [InlineData(1, "in", "out", "in")]
    [InlineData(0, "out", "in", "in")]
    public void Only_a_press_that_went_down_on_the_button_and_is_released_over_it_clicks(int expectedClicks, params string[] path)
    {
        using var ui = new UiWorld();
        var clicks = new Counter();
        ui.Button("Submit", Area, clicks);
        static Vec2 At(string where) => where == "in" ? Inside : Outside;

        for (var i = 0; i < path.Length; i++) ui.Frame(At(path[i]), down: i < path.Length - 1);

        Assert.Equal(expectedClicks, clicks.Count);
    }

    [Fact]
    public void A_press_and_release_seen_in_one_frame_still_clicks()
    {
        using var ui = new UiWorld();
        var clicks = new Counter();
        ui.Button("Submit", Area, clicks);

        // The button is already up when the frame is read, so only the two edge flags tell that a
        // press happened. Code that compared isDown between frames would miss this click.
        ui.World.Pointer.Report(Inside, isDown: false, wentDown: true, wentUp: true);
        ui.World.Step(1 / 60f);

        Assert.Equal(1, clicks.Count);
    }

    public enum Unusable { NotInteractable, Hidden, ParentHidden, CanvasHidden }

    [Theory]
    [InlineData(Unusable.NotInteractable)]
    [InlineData(Unusable.Hidden)]
    [InlineData(Unusable.ParentHidden)]
    [InlineData(Unusable.CanvasHidden)]
    public void A_button_that_cannot_be_used_takes_no_press_and_lets_the_one_below_take_it(Unusable why)
    {
        using var ui = new UiWorld();
        var below = new Counter();
        var clicks = new Counter();
        // The lower button sits on a canvas of its own, so hiding the main canvas or the holder
        // leaves it usable. The holder starts at (0, 0), which puts the target at the same screen
        // place as the button below.
        var bottomCanvas = ui.NewCanvas("Bottom", sortOrder: -1);
        ui.Button("Below", Area, below, bottomCanvas.Transform);
        var holder = ui.Box("Holder", new Rect(0, 0, 540, 960));
        var button = ui.Button("Target", Area, clicks, holder.Transform);
        switch (why)
        {
            case Unusable.NotInteractable: button.Interactable = false; break;
            case Unusable.Hidden: button.SceneObject.SetActive(false); break;
            case Unusable.ParentHidden: holder.SetActive(false); break;
            case Unusable.CanvasHidden: ui.Canvas.SceneObject.SetActive(false); break;
        }

        ui.Click(Inside);

        Assert.Equal(0, clicks.Count);
        Assert.Equal(1, below.Count);
        Assert.False(button.IsHovered);
    }

    [Theory]
    [InlineData("disabled while held")]
    [InlineData("hidden while held")]
    [InlineData("destroyed while held")]
    public void A_press_on_a_button_that_stops_being_usable_does_not_click(string change)
    {
        using var ui = new UiWorld();
        var clicks = new Counter();
        var button = ui.Button("Submit", Area, clicks);

        ui.Press(Inside);
        switch (change)
        {
            case "disabled while held": button.Interactable = false; break;
            case "hidden while held": button.SceneObject.SetActive(false); break;
            default: ui.World.Destroy(button); break;
        }
        // One held frame passes while the button is unusable, and then it is made usable again
        // before the release. The missing click therefore shows that the press itself was dropped,
        // not merely that the button was unusable at release. A destroyed button cannot be shown
        // again, hence the IsAlive check.
        ui.Frame(Inside, true);
        button.Interactable = true;
        if (button.IsAlive()) button.SceneObject.SetActive(true);
        ui.Release(Inside);

        Assert.Equal(0, clicks.Count);
        Assert.False(button.IsPressed);
    }

    [Theory]
    [InlineData("later sibling", "Top")]
    [InlineData("higher canvas made first", "First")]
    [InlineData("child of the other", "Child")]
    public void The_topmost_usable_button_takes_the_press(string layering, string expectedWinner)
    {
        using var ui = new UiWorld();
        var clicks = new Dictionary<string, Counter>();
        Button Make(string name, Transform? parent = null, Rect? placement = null)
        {
            clicks[name] = new Counter();
            return ui.Button(name, placement ?? Area, clicks[name], parent);
        }
        switch (layering)
        {
            case "later sibling":
                Make("Bottom");
                Make("Top");
                break;
            case "higher canvas made first":
                // The button made second would win by creation order alone, so this case shows
                // that the canvas's sort order counts first.
                ui.Canvas.SortOrder = 1;
                Make("First");
                Make("Second", ui.NewCanvas("Lower").Transform);
                break;
            default:
                var parent = Make("Parent");
                // A child's rectangle is relative to its parent, so starting at (0, 0) with the
                // parent's size covers it exactly.
                Make("Child", parent.Transform, new Rect(0, 0, Area.width, Area.height));
                break;
        }

        ui.Click(Inside);

        // Checks the losers too: the press must reach one button and not pass through to the
        // other.
        foreach (var (name, counter) in clicks) Assert.Equal(name == expectedWinner ? 1 : 0, counter.Count);
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void An_image_drawn_over_a_button_blocks_it_unless_it_lets_the_pointer_through(bool blocks, int expectedClicks)
    {
        using var ui = new UiWorld();
        var clicks = new Counter();
        ui.Button("Hud", Area, clicks);
        // The image has no click handling of its own and covers the whole canvas, so only
        // BlocksPointer decides whether the button beneath is reached.
        var modal = ui.Box("Modal", new Rect(0, 0, 540, 960)).AddComponent<Image>();
        modal.BlocksPointer = blocks;

        ui.Click(Inside);

        Assert.Equal(expectedClicks, clicks.Count);
    }

    [Fact]
    public void An_image_on_a_button_passes_the_press_to_it_and_a_disabled_button_swallows_it()
    {
        using var ui = new UiWorld();
        var below = new Counter();
        var clicks = new Counter();
        ui.Button("Below", Area, below);
        var button = ui.Button("Power", Area, clicks);
        // The icon is placed relative to the button, covering x and y from 110 to 170 on screen,
        // so the point (120, 120) is over both.
        ui.Box("Icon", new Rect(10, 10, 60, 60), button.Transform).AddComponent<Image>();
        var overIcon = new Vec2(Area.x + 20, Area.y + 20);

        ui.Click(overIcon);
        Assert.Equal(1, clicks.Count);

        // The icon's image still takes the pointer when its button is disabled, so the press ends
        // there instead of falling through to the button below. A disabled button with no image
        // lets it through.
        button.Interactable = false;
        ui.Click(overIcon);
        Assert.Equal(1, clicks.Count);
        Assert.Equal(0, below.Count);
    }

    [Fact]
    public void Hover_and_pressed_flags_follow_the_pointer()
    {
        using var ui = new UiWorld();
        var button = ui.Button("Submit", Area, new Counter());

        // A release with no press before it just places the pointer there with its button up,
        // which is enough for hover.
        ui.Release(Inside);
        Assert.True(button.IsHovered);
        Assert.False(button.IsPressed);

        ui.Press(Inside);
        Assert.True(button.IsPressed);

        // Dragging off clears the pressed flag but does not forget the press: coming back while
        // still held sets it again.
        ui.Frame(Outside, true);
        Assert.False(button.IsHovered);
        Assert.False(button.IsPressed);

        ui.Frame(Inside, true);
        Assert.True(button.IsPressed);

        ui.Release(Outside);
        Assert.False(button.IsHovered);
        Assert.False(button.IsPressed);
    }

    /// <summary>
    /// Nothing has no case in the switch below, so it leaves a bare box, which does not take the
    /// pointer. A disabled button counts only through its image.
    /// </summary>
    public enum Under { Button, DisabledButtonWithImage, BlockingImage, PassThroughImage, DisabledButtonAlone, Nothing }

    [Theory]
    [InlineData(Under.Button, true)]
    [InlineData(Under.DisabledButtonWithImage, true)]
    [InlineData(Under.BlockingImage, true)]
    [InlineData(Under.PassThroughImage, false)]
    [InlineData(Under.DisabledButtonAlone, false)]
    [InlineData(Under.Nothing, false)]
    public void The_pointer_counts_as_over_the_interface_only_over_what_takes_it(Under under, bool expected)
    {
        using var ui = new UiWorld();
        var o = ui.Box("Thing", Area);
        switch (under)
        {
            case Under.Button: o.AddComponent<Button>(); break;
            case Under.DisabledButtonWithImage:
                o.AddComponent<Button>().Interactable = false;
                o.AddComponent<Image>();
                break;
            case Under.BlockingImage: o.AddComponent<Image>(); break;
            case Under.PassThroughImage: o.AddComponent<Image>().BlocksPointer = false; break;
            case Under.DisabledButtonAlone: o.AddComponent<Button>().Interactable = false; break;
        }

        ui.Release(Inside);
        Assert.Equal(expected, ui.Interface.IsPointerOverInterface);

        // Moving away must clear the flag, so an answer left over from the previous frame would
        // fail here.
        ui.Release(Outside);
        Assert.False(ui.Interface.IsPointerOverInterface);
    }

    [Fact]
    public void Presses_follow_the_window_size()
    {
        using var ui = new UiWorld(1920, 1080);
        var clicks = new Counter();
        // Anchor and pivot are both (1, 1), which pins the button to the corner where x and y are
        // largest. In a 1920 by 1080 window the first click, 20 pixels from both edges, hits it,
        // and the second, 120 pixels from the right edge, misses.
        var corner = ui.Node("Corner", ui.Canvas.Transform, (1, 1), (1, 1), (0, 0), (100, 100)).AddComponent<Button>();
        corner.OnClick.AddListener(clicks.Add);

        ui.Click((1900, 1060));
        ui.Click((1800, 1060));

        Assert.Equal(1, clicks.Count);
    }

    [Theory]
    [InlineData("button")]
    [InlineData("toggle")]
    public void A_listener_that_throws_is_logged_and_the_others_still_run(string kind)
    {
        using var ui = new UiWorld();
        var o = ui.Box("Settings", Area);
        var ran = new Counter();
        if (kind == "button")
        {
            var button = o.AddComponent<Button>();
            // The throwing listener is added first, so the counter stays at 0 if the exception
            // ends the run of listeners.
            button.OnClick.AddListener(() => throw new InvalidOperationException("listener broke"));
            button.OnClick.AddListener(ran.Add);
        }
        else
        {
            var toggle = o.AddComponent<Toggle>();
            toggle.OnValueChanged.AddListener(_ => throw new InvalidOperationException("listener broke"));
            toggle.OnValueChanged.AddListener(_ => ran.Add());
        }

        ui.Click(Inside);

        Assert.Equal(1, ran.Count);
        var error = Assert.Single(ui.Lines, l => l.Level == LogLevel.Error);
        Assert.Contains("listener broke", error.Text);
        // The log line must also name the scene object, so that the broken listener can be traced.
        Assert.Contains("'Settings'", error.Text);
    }

    [Fact]
    public void Listeners_removed_while_the_click_runs_take_effect_from_the_next_click()
    {
        using var ui = new UiWorld();
        var button = ui.Box("Once", Area).AddComponent<Button>();
        var onceRuns = new Counter();
        var alwaysRuns = new Counter();
        void Once()
        {
            onceRuns.Add();
            // Changes the listener list while it is being run. The listener after this one must
            // still run in the same click, which the total of 2 proves: skipping it once would
            // give 1.
            button.OnClick.RemoveListener(Once);
        }
        button.OnClick.AddListener(Once);
        button.OnClick.AddListener(alwaysRuns.Add);

        ui.Click(Inside);
        ui.Click(Inside);

        Assert.Equal(1, onceRuns.Count);
        Assert.Equal(2, alwaysRuns.Count);
    }
}
