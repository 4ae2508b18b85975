/*
 * Steps a world through frames of reported input and checks which device it names as used last,
 * then checks which rumble requests a gamepad hands to its motors. The device test collects
 * Devices.Changed events, so a frame that switches nothing adds nothing to its list. The rumble
 * test needs no world: the gamepad passes requests straight to the recording motors.
 */
namespace Wordspan.Engine.Tests.Input;

/// <summary>The device used last, as the engine reads it from each frame's input, and the controller's rumble.</summary>
public class InputDevicesTests
{
    sealed class Motors : IRumble
    {
        public readonly List<(float Strength, float Seconds)> Asked = [];
        public void Rumble(float strength, float seconds) => Asked.Add((strength, seconds));
    }

    [Fact]
    public void The_last_device_follows_keys_typing_presses_the_wheel_real_pointer_moves_and_controller_buttons()
    {
        using var world = new World([_ => { }]);
        world.LoadScene(0);
        var changes = new List<InputDevice>();
        world.Devices.Changed += changes.Add;
        var at = new Vec2(100, 100);

        // Reports the resting pointer before the extra input, so a report that presses the pointer
        // comes last and decides the frame. The position carries over between calls unless a new
        // one is given.
        void Frame(Action? report = null, Vec2? to = null)
        {
            at = to ?? at;
            world.Pointer.Report(at, false);
            report?.Invoke();
            world.Step(1 / 60f);
        }

        Frame();
        Frame(() => world.Gamepad.ReportPressed(PadButton.South));
        Frame(to: new Vec2(101, 102)); // a resting mouse's jitter
        Assert.Equal(InputDevice.Gamepad, world.Devices.Last);
        Frame(() => world.Keyboard.ReportTyped('a'));
        Frame(() => world.Gamepad.ReportPressed(PadButton.Up));
        // This moves 39 pixels across from (101, 102), enough to count as use.
        Frame(to: new Vec2(140, 100));
        Frame(() => world.Keyboard.ReportPressed(Key.Enter));
        Frame(() => world.Pointer.ReportWheel(1));
        Frame(() => world.Gamepad.ReportPressed(PadButton.Start));
        Frame(() => world.Pointer.Report(at, true));

        Assert.Equal(
            [InputDevice.Gamepad, InputDevice.Keyboard, InputDevice.Gamepad, InputDevice.Pointer, InputDevice.Keyboard,
             InputDevice.Pointer, InputDevice.Gamepad, InputDevice.Pointer], changes);
    }

    [Fact]
    public void Rumble_reaches_the_motors_only_while_a_controller_is_connected_and_within_their_range()
    {
        var pad = new Gamepad();
        var motors = new Motors();
        pad.Motors = motors;

        pad.Rumble(0.5f, 0.2f);
        pad.ReportConnected(true);
        pad.Rumble(0.5f, 0.2f);
        // Strength 3 reaches the motors as 1, while the duration passes unchanged.
        pad.Rumble(3, 0.1f);
        pad.ReportConnected(false);
        pad.Rumble(0.5f, 0.2f);

        Assert.Equal([(0.5f, 0.2f), (1f, 0.1f)], motors.Asked);
    }
}
