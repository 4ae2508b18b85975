/*
 * Checks a toggle's state, its change notifications and the graphic that mirrors it. MakeToggle
 * attaches a list that records each notified value, so tests can compare what the toggle holds
 * with what listeners were told. State can change by click, by IsOn or by SetIsOnWithoutNotify,
 * and only the last changes it without telling listeners.
 */
namespace Wordspan.Engine.Tests.Interface;

public class ToggleTests
{
    static readonly Vec2 Inside = (50, 50);

    static Toggle MakeToggle(UiWorld ui, List<bool> notified)
    {
        var toggle = ui.Box("Sound", new Rect(0, 0, 100, 100)).AddComponent<Toggle>();
        toggle.OnValueChanged.AddListener(notified.Add);
        return toggle;
    }

    [Fact]
    public void A_click_flips_the_state_and_notifies_the_new_one()
    {
        using var ui = new UiWorld();
        var notified = new List<bool>();
        var toggle = MakeToggle(ui, notified);

        ui.Click(Inside);
        Assert.True(toggle.IsOn);
        ui.Click(Inside);

        Assert.False(toggle.IsOn);
        Assert.Equal([true, false], notified);
    }

    [Fact]
    public void Setting_without_notify_is_silent_and_setting_the_same_state_is_silent()
    {
        using var ui = new UiWorld();
        var notified = new List<bool>();
        var toggle = MakeToggle(ui, notified);

        toggle.SetIsOnWithoutNotify(true);
        Assert.True(toggle.IsOn);
        // The toggle is already on, so this assignment changes nothing and notifies no one.
        // Turning it off afterwards proves that the listener was attached all along.
        toggle.IsOn = true;
        Assert.Empty(notified);

        toggle.IsOn = false;
        Assert.Equal([false], notified);
    }

    [Fact]
    public void A_disabled_toggle_keeps_its_state()
    {
        using var ui = new UiWorld();
        var notified = new List<bool>();
        var toggle = MakeToggle(ui, notified);
        toggle.Interactable = false;

        ui.Click(Inside);

        Assert.False(toggle.IsOn);
        Assert.Empty(notified);
    }

    [Fact]
    public void The_graphic_is_shown_exactly_while_the_toggle_is_on()
    {
        using var ui = new UiWorld();
        var toggle = MakeToggle(ui, []);
        var check = ui.Box("Check", new Rect(10, 10, 80, 80), toggle.Transform);

        // Assigning the graphic applies the current state at once, with no frame stepped: the box
        // was showing and is hidden because the toggle is off.
        toggle.Graphic = check;
        Assert.False(check.ActiveSelf);

        ui.Click(Inside);
        Assert.True(check.ActiveSelf);

        // Skipping the notification must not skip the graphic.
        toggle.SetIsOnWithoutNotify(false);
        Assert.False(check.ActiveSelf);
    }
}
