using Wordspan.Engine;

namespace Wordspan.UI;

/// <summary>The camera's impact shake. Shakes add up, and each ends where it began.</summary>
public sealed class CameraController : Behaviour
{
    public float _shakeStrengh = 2f;
    public int _shakeVibro = 20;

    public void Shake() => Transform.ShakePosition(0.2f, _shakeStrengh, _shakeVibro, 90, snapping: false, fadeOut: true);
}
