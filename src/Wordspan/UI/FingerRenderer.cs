using Wordspan.Engine;

namespace Wordspan.UI;

/// <summary>
/// A finger picture at the pointer that presses in on taps: shown all the time, or only while the pointer
/// is pressed. <see cref="fingerT"/> hangs from its canvas's top-left corner, its pivot at the fingertip.
/// </summary>
public sealed class FingerRenderer : Behaviour
{
    const float PressTime = 0.1f;

    /// <summary>Show the finger only while the pointer is pressed.</summary>
    public bool finger;

    /// <summary>Show the finger all the time; wins over <see cref="finger"/>.</summary>
    public bool always;

    public Transform fingerT = null!;

    Canvas _canvas = null!;

    protected override void Start()
    {
        _canvas = ScreenPoint.CanvasOf(fingerT);
        if (always) fingerT.SceneObject.SetActive(true);
    }

    protected override void Update()
    {
        var pointer = World.Pointer;
        if (always)
        {
            Follow(pointer);
            if (pointer.WentDown) Scale(0.85f);
            if (pointer.WentUp) Scale(1f);
        }
        else if (finger)
        {
            if (pointer.WentDown)
            {
                fingerT.SceneObject.SetActive(true);
                Scale(1f);
            }
            if (pointer.IsHeld) Follow(pointer);
            if (pointer.WentUp) Scale(0f);
        }
    }

    void Follow(Pointer pointer) => fingerT.LocalPosition = ScreenPoint.OnCanvas(World, _canvas, pointer.Position);

    void Scale(float to) => fingerT.TweenScale(to, PressTime).SetEase(Ease.InOutElastic);
}
