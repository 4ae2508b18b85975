/*
 * Checks keyboard focus: how Tab moves it, what Enter and Space do with it, and when it is lost.
 * Each test sends keys through UiWorld and reads Interface.Focused, while a probe behaviour in the
 * same world shows whether the game also saw the key. A key is either used by the focused control
 * or left for the game, so click counts and probe counts are read together.
 */
namespace Wordspan.Engine.Tests.Interface;

public class FocusTests
{
    /// <summary>Counts the Enter presses that reach per-frame game code.</summary>
    sealed class EnterProbe : Behaviour
    {
        public int Seen;

        protected internal override void Update()
        {
            if (World.Keyboard.WentDown(Key.Enter)) Seen++;
        }
    }

    [Fact]
    public void Tab_visits_usable_controls_in_draw_order_and_wraps()
    {
        using var ui = new UiWorld();
        var a = ui.Button("A", new Rect(0, 0, 50, 50), new Counter());
        ui.Button("Disabled", new Rect(0, 60, 50, 50), new Counter()).Interactable = false;
        var toggle = ui.Box("Toggle", new Rect(0, 120, 50, 50)).AddComponent<Toggle>();
        ui.Button("Hidden", new Rect(0, 180, 50, 50), new Counter()).SceneObject.SetActive(false);
        var e = ui.Button("E", new Rect(0, 240, 50, 50), new Counter());
        // Made last but drawn first because of its sort order of -1, so Tab reaches it before the
        // others. The fifth Tab wraps round to it again.
        var back = ui.Button("Back", new Rect(0, 300, 50, 50), new Counter(), ui.NewCanvas("Back", sortOrder: -1).Transform);

        var visited = new List<Selectable?>();
        for (var i = 0; i < 5; i++)
        {
            ui.Keys(Key.Tab);
            visited.Add(ui.Interface.Focused);
        }

        Assert.Equal([back, a, toggle, e, back], visited);
    }

    [Fact]
    public void Enter_or_Space_activates_the_focused_control_and_the_game_does_not_see_the_key()
    {
        using var ui = new UiWorld();
        var probe = ui.World.CreateObject("Probe").AddComponent<EnterProbe>();
        var clicks = new Counter();
        ui.Button("Play", new Rect(0, 0, 50, 50), clicks);
        var toggle = ui.Box("Sound", new Rect(0, 60, 50, 50)).AddComponent<Toggle>();

        ui.Keys(Key.Tab);
        ui.Keys(Key.Enter);
        // Both keys press the same button, giving two clicks. The probe counts only Enter, so its
        // final 0 speaks for the one Enter press above.
        ui.Keys(Key.Space);
        Assert.Equal(2, clicks.Count);

        ui.Keys(Key.Tab);
        ui.Keys(Key.Space);
        Assert.True(toggle.IsOn);
        Assert.Equal(2, clicks.Count);
        Assert.Equal(0, probe.Seen);
    }

    [Fact]
    public void Without_focus_Enter_goes_to_the_game_and_a_pointer_press_clears_focus()
    {
        using var ui = new UiWorld();
        var probe = ui.World.CreateObject("Probe").AddComponent<EnterProbe>();
        var clicks = new Counter();
        ui.Button("Play", new Rect(0, 0, 50, 50), clicks);

        ui.Keys(Key.Enter);
        Assert.Equal(1, probe.Seen);

        ui.Keys(Key.Tab);
        Assert.NotNull(ui.Interface.Focused);
        // Lands on empty space, so focus goes because of the press itself and not because another
        // control took it.
        ui.Click((300, 600));
        Assert.Null(ui.Interface.Focused);

        ui.Keys(Key.Enter);
        Assert.Equal(0, clicks.Count);
        Assert.Equal(2, probe.Seen);
    }

    [Fact]
    public void Focus_leaves_a_control_that_becomes_unusable()
    {
        using var ui = new UiWorld();
        var clicks = new Counter();
        var button = ui.Button("Submit", new Rect(0, 0, 50, 50), clicks);

        ui.Keys(Key.Tab);
        // Focus is still on the button when it is disabled; the next frame must drop it before
        // Enter can click.
        button.Interactable = false;
        ui.Keys(Key.Enter);

        Assert.Null(ui.Interface.Focused);
        Assert.Equal(0, clicks.Count);
    }
}
