/*
 * Checks that a shown modal keeps pointer, focus and activating keys away from everything behind
 * it, and gives them back once hidden. Each test builds a Rig with two HUD buttons sharing one
 * counter and two panel buttons sharing another, so the counts tell on which side a press landed.
 * The panel starts hidden, and tests switch it on and off between input frames.
 */
namespace Wordspan.Engine.Tests.Interface;

/// <summary>A modal panel over a HUD: only the panel takes the pointer and the keys while it is shown.</summary>
public class ModalTests
{
    /// <summary>Counts the Enter and Space presses that reach per-frame game code.</summary>
    sealed class KeyProbe : Behaviour
    {
        public int Seen;

        protected internal override void Update()
        {
            // A frame in which both keys go down counts once.
            if (World.Keyboard.WentDown(Key.Enter) || World.Keyboard.WentDown(Key.Space)) Seen++;
        }
    }

    sealed class Rig : IDisposable
    {
        public readonly UiWorld Ui = new();
        public readonly Counter Behind = new(), Inside = new();
        public readonly Button Home, Boost, Letter, Close;
        public readonly SceneObject Panel;
        public readonly KeyProbe Probe;

        public Rig()
        {
            Home = Ui.Button("Home", new Rect(0, 0, 100, 50), Behind);
            Boost = Ui.Button("Boost", new Rect(0, 800, 100, 80), Behind);
            Panel = Ui.Box("Panel", new Rect(100, 200, 340, 400));
            Panel.AddComponent<Modal>();
            // Placed relative to the panel at (100, 200), so on screen it covers x 120 to 180 and
            // y 220 to 280. The click at (150, 250) in the pointer test lands here.
            Letter = Ui.Button("Letter", new Rect(20, 20, 60, 60), Inside, Panel.Transform);
            Close = Ui.Button("Close", new Rect(100, 20, 60, 60), Inside, Panel.Transform);
            Panel.SetActive(false);
            Probe = Ui.World.CreateObject("Probe").AddComponent<KeyProbe>();
        }

        public void Dispose() => Ui.Dispose();
    }

    [Fact]
    public void Presses_around_a_shown_modal_land_on_nothing_and_the_game_is_told_the_pointer_is_taken()
    {
        using var rig = new Rig();
        rig.Panel.SetActive(true);

        // Lands on Boost, which lies outside the panel, so only the modal can be what stops it.
        rig.Ui.Click((50, 840));
        Assert.True(rig.Ui.Interface.IsPointerOverInterface);
        rig.Ui.Click((500, 100)); // on nothing at all
        Assert.True(rig.Ui.Interface.IsPointerOverInterface);
        rig.Ui.Click((150, 250));
        Assert.Equal((0, 1), (rig.Behind.Count, rig.Inside.Count));

        rig.Panel.SetActive(false);
        rig.Ui.Click((50, 840));
        rig.Ui.Click((500, 100));
        Assert.False(rig.Ui.Interface.IsPointerOverInterface);
        Assert.Equal(1, rig.Behind.Count);
    }

    [Fact]
    public void A_press_begun_behind_before_the_modal_showed_does_not_click_on_release()
    {
        using var rig = new Rig();
        rig.Ui.Press((50, 840));
        rig.Panel.SetActive(true);
        // Gives the interface a held frame with the modal up, so the press is dropped before the
        // release arrives.
        rig.Ui.Frame((50, 840), down: true);
        rig.Ui.Release((50, 840));

        Assert.Equal(0, rig.Behind.Count);
        Assert.False(rig.Boost.IsPressed);
    }

    [Fact]
    public void Of_two_modals_shown_the_one_drawn_later_is_on_top_until_it_hides()
    {
        using var rig = new Rig();
        // Made after the panel, so drawn later, but already shown when the panel is switched on.
        // Draw order therefore decides which is on top, not the order of showing.
        var over = rig.Ui.Box("Over", new Rect(120, 220, 300, 300));
        over.AddComponent<Modal>();
        rig.Panel.SetActive(true);
        rig.Ui.Keys(Key.Tab);
        Assert.True(rig.Ui.Interface.IsTopModal(over));
        Assert.False(rig.Ui.Interface.IsTopModal(rig.Panel));

        over.SetActive(false);
        rig.Ui.Keys(Key.Tab);
        Assert.True(rig.Ui.Interface.IsTopModal(rig.Panel));
        rig.Panel.SetActive(false);
        rig.Ui.Keys(Key.Tab);
        Assert.False(rig.Ui.Interface.IsTopModal(rig.Panel));
    }

    [Fact]
    public void Tab_walks_only_the_modal_and_focus_left_behind_it_is_dropped()
    {
        using var rig = new Rig();
        rig.Ui.Keys(Key.Tab);
        rig.Ui.Keys(Key.Tab);
        Assert.Same(rig.Boost, rig.Ui.Interface.Focused);

        rig.Panel.SetActive(true);
        // Boost had focus when the panel appeared. Enter must not click it, and the frame must
        // leave focus empty rather than move it into the panel.
        rig.Ui.Keys(Key.Enter);
        Assert.Null(rig.Ui.Interface.Focused);
        var visited = new List<Selectable?>();
        for (var i = 0; i < 4; i++)
        {
            rig.Ui.Keys(Key.Tab);
            visited.Add(rig.Ui.Interface.Focused);
        }

        Assert.Equal([rig.Letter, rig.Close, rig.Letter, rig.Close], visited);
        Assert.Equal(0, rig.Behind.Count);
    }

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Space)]
    public void Behind_a_modal_the_keys_that_press_controls_reach_only_its_focused_control(Key key)
    {
        using var rig = new Rig();
        rig.Panel.SetActive(true);

        rig.Ui.Keys(key); // nothing focused: kept from the game all the same
        // Focuses Letter, the first control in the panel, so the second press of the key clicks it
        // once.
        rig.Ui.Keys(Key.Tab);
        rig.Ui.Keys(key);

        Assert.Equal((0, 1, 0), (rig.Behind.Count, rig.Inside.Count, rig.Probe.Seen));

        rig.Panel.SetActive(false);
        // The focused control was hidden with its panel, so it no longer claims the key and the
        // game hears it.
        rig.Ui.Keys(key);
        Assert.Equal(1, rig.Probe.Seen);
    }
}
