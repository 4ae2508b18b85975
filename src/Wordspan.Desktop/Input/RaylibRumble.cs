using Wordspan.Engine;
using static Raylib_cs.Raylib;

namespace Wordspan.Desktop;

/// <summary>The first controller's two motors, run alike.</summary>
internal sealed class RaylibRumble : IRumble
{
    public void Rumble(float strength, float seconds) => SetGamepadVibration(0, strength, strength, seconds);
}
