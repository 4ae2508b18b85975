using Wordspan.Engine;

namespace Wordspan.Tests.Scenes;

/// <summary>Plays like a person: presses, drags and releases the pointer on what the real camera shows.</summary>
public sealed class Player(GameFixture game)
{
    World World => game.World;

    Vec2 OnScreen(Vec3 world)
    {
        var p = World.MainCamera!.WorldToScreenPoint(world);
        return new Vec2(p.x, p.y);
    }

    void Frame(Vec2 at, bool down)
    {
        World.Pointer.Report(at, down);
        World.Step(GameFixture.Frame);
    }

    /// <summary>Drags what lies at <paramref name="from"/> to <paramref name="to"/> in a dozen frames, then lets go.</summary>
    public void Drag(Vec3 from, Vec3 to)
    {
        Lift(from, to);
        Release();
    }

    /// <summary>Presses on what lies at <paramref name="from"/> and carries it to <paramref name="to"/> in a dozen frames, still held.</summary>
    public void Lift(Vec3 from, Vec3 to)
    {
        var (start, end) = (OnScreen(from), OnScreen(to));
        Frame(start, down: true);
        for (var i = 1; i <= 12; i++) Frame(Vec2.Lerp(start, end, i / 12f), down: true);
        for (var i = 0; i < 4; i++) Frame(end, down: true); // let the physics steps claim the cell
    }

    /// <summary>Lets go where the pointer is, or first moves it to <paramref name="at"/>, and lets the landing play out.</summary>
    public void Release(Vec3? at = null)
    {
        Frame(at is { } p ? OnScreen(p) : World.Pointer.Position, down: false);
        game.Run(0.5f);
    }

    /// <summary>Reports a key pressed and steps one frame, the pointer held or not as it was.</summary>
    public void Press(Key key)
    {
        World.Keyboard.ReportPressed(key);
        Frame(World.Pointer.Position, World.Pointer.IsHeld);
    }

    public void Tap(Vec2 screen)
    {
        Frame(screen, down: true);
        Frame(screen, down: false);
    }

    /// <summary>Taps the middle of an interface object.</summary>
    public void Tap(SceneObject control)
    {
        World.Interface.Layout.Refresh(World.ActiveScene!);
        Tap(World.Interface.Layout.ScreenRect(control).Center);
    }
}
