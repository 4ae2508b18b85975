/*
 * Steps a bare world by hand to check where a FingerRenderer puts its picture, how large it makes
 * it and when it shows it. The constructor builds the canvas and the picture. Each test then sets
 * the picture's starting state, adds a renderer through Finger, and drives it with Frames, which
 * reports the pointer and steps the world. xUnit makes a new instance of the class for each test,
 * so the world and the picture in the fields start afresh.
 */
using Wordspan.Engine;
using Wordspan.UI;

namespace Wordspan.Tests.UI;

/// <summary>A finger on a canvas in a window twice the reference size, so screen pixels are two reference pixels.</summary>
public sealed class FingerRendererTests : IDisposable
{
    const float Frame = 1f / 60;
    readonly World world = new([_ => { }], new Log { ThrowOnError = true });
    readonly Transform fingerT;

    public FingerRendererTests()
    {
        world.Screen.Resize(1080, 1920);
        world.LoadScene(0);
        var canvas = world.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        var picture = world.CreateObject("Finger", canvas.Transform);
        // Anchored at zero, the picture has a local position that is simply half the pointer's:
        // (100, 300) on the screen reads as (50, 150).
        picture.AddComponent<UiRect>().Anchor = Vec2.Zero;
        fingerT = picture.Transform;
    }

    FingerRenderer Finger(bool always, bool finger)
    {
        var renderer = world.CreateObject("Renderer").AddComponent<FingerRenderer>();
        (renderer.always, renderer.finger, renderer.fingerT) = (always, finger, fingerT);
        return renderer;
    }

    void Frames(Vec2 pointer, bool down, int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            // The report comes before the step, so that the same frame's update sees it.
            world.Pointer.Report(pointer, down);
            world.Step(Frame);
        }
    }

    /// <summary>Long enough for a 0.1 s press tween to end.</summary>
    const int PressFrames = 8;

    [Fact]
    public void Always_shown_it_follows_the_pointer_shrinks_on_a_tap_and_comes_back_on_release()
    {
        fingerT.SceneObject.SetActive(false);
        Finger(always: true, finger: false);

        Frames(new Vec2(100, 300), down: false);
        Assert.True(fingerT.SceneObject.ActiveSelf);
        Assert.Equal(new Vec3(50, 150, 0), fingerT.LocalPosition);

        // Eight frames last about 0.133 s, so the 0.1 s shrink has ended when the scale is read.
        Frames(new Vec2(200, 400), down: true, PressFrames);
        Assert.Equal(0.85f, fingerT.LocalScale.x, 4);
        Assert.Equal(new Vec3(100, 200, 0), fingerT.LocalPosition);

        Frames(new Vec2(300, 500), down: false, PressFrames);
        Assert.Equal(Vec3.One, fingerT.LocalScale);
        Assert.Equal(new Vec3(150, 250, 0), fingerT.LocalPosition);
    }

    [Fact]
    public void Shown_on_press_it_grows_from_nothing_follows_while_held_and_shrinks_away_on_release()
    {
        fingerT.SceneObject.SetActive(false);
        fingerT.LocalScale = Vec3.Zero;
        Finger(always: false, finger: true);

        Frames(new Vec2(100, 300), down: false, PressFrames);
        Assert.False(fingerT.SceneObject.ActiveSelf);

        Frames(new Vec2(200, 400), down: true);
        Assert.True(fingerT.SceneObject.ActiveSelf);
        Assert.Equal(new Vec3(100, 200, 0), fingerT.LocalPosition);
        Frames(new Vec2(240, 480), down: true, PressFrames);
        Assert.Equal(Vec3.One, fingerT.LocalScale);
        Assert.Equal(new Vec3(120, 240, 0), fingerT.LocalPosition);

        Frames(new Vec2(600, 900), down: false, PressFrames);
        Assert.Equal(Vec3.Zero, fingerT.LocalScale);
        // The release only scales the picture to zero; its object stays active.
        Assert.True(fingerT.SceneObject.ActiveSelf);
        Assert.Equal(new Vec3(120, 240, 0), fingerT.LocalPosition); // the pointer is not followed once let go
    }

    public void Dispose() => world.Dispose();
}
