using Wordspan.Engine;

namespace Wordspan.UI;

/// <summary>A label that names the keys, or the controller's buttons while the controller is the device used last.</summary>
public sealed class DevicePrompt : Behaviour
{
    public TextLabel label = null!;
    public string keys = "", buttons = "";

    protected override void Update()
    {
        var text = World.Devices.Last == InputDevice.Gamepad ? buttons : keys;
        if (!ReferenceEquals(label.Text, text)) label.Text = text;
    }
}
