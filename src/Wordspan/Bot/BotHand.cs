using Wordspan.Engine;

namespace Wordspan.Bot;

/// <summary>What the bot does with the pointer in one frame: where it is and whether it is pressed.</summary>
public readonly record struct PointerFrame(Vec2 Position, bool Down);

/// <summary>
/// The bot's gestures, frame by frame, as a player's finger makes them: a press on a piece, a short slide
/// to the cell, a moment's hold so that the letter claims the cell on the physics steps, a release; or, without
/// a drag, a click on the piece and one on the cell; taps on controls; waiting with the finger up.
/// </summary>
sealed class BotHand(World world)
{
    const int SlideFrames = 8;
    const int HoldFrames = 3;
    /// <summary>How long a tap waits at most for its control to hold still.</summary>
    const int StillFrames = 60;

    Vec2 rest;

    /// <summary>Set by <see cref="WaitUntil"/> when it gave up.</summary>
    public bool TimedOut { get; private set; }

    public PointerFrame Idle() => new(rest, false);

    /// <summary>Drags from a fixed screen point to a target that is looked up every frame, since the camera may shake.</summary>
    public IEnumerable<PointerFrame> Drag(Vec2 from, Func<Vec2> to)
    {
        yield return new PointerFrame(from, true);
        for (var i = 1; i <= SlideFrames; i++) yield return new PointerFrame(Vec2.Lerp(from, to(), i / (float)SlideFrames), true);
        for (var i = 0; i < HoldFrames; i++) yield return new PointerFrame(to(), true);
        rest = to();
        yield return new PointerFrame(rest, false);
    }

    /// <summary>Clicks a piece, then the cell it goes to, which is looked up when the finger gets there.</summary>
    public IEnumerable<PointerFrame> Click(Vec2 piece, Func<Vec2> cell)
    {
        foreach (var f in Tap(piece)) yield return f;
        yield return Idle();
        foreach (var f in Tap(cell())) yield return f;
    }

    /// <summary>
    /// A tap in the middle of an interface control, once it stands where it stood a frame before: a card that
    /// pops in or lays its columns out in a wide window moves its controls after they turn usable.
    /// </summary>
    public IEnumerable<PointerFrame> Tap(SceneObject control)
    {
        var at = ScreenRect(control);
        for (var frame = 0; frame < StillFrames; frame++)
        {
            yield return Idle();
            var now = ScreenRect(control);
            if (now == at) break;
            at = now;
        }
        foreach (var f in Tap(at.Center)) yield return f;
    }

    Rect ScreenRect(SceneObject control)
    {
        world.Interface.Layout.Refresh(world.ActiveScene!);
        return world.Interface.Layout.ScreenRect(control);
    }

    public IEnumerable<PointerFrame> Tap(Vec2 at)
    {
        rest = at;
        yield return new PointerFrame(at, true);
        yield return new PointerFrame(at, false);
    }

    /// <summary>Frames with the finger up until <paramref name="condition"/> holds or <paramref name="seconds"/> of game time pass.</summary>
    public IEnumerable<PointerFrame> WaitUntil(Func<bool> condition, double seconds)
    {
        TimedOut = false;
        var deadline = world.Time.Now + seconds;
        while (!condition())
        {
            if (world.Time.Now > deadline)
            {
                TimedOut = true;
                yield break;
            }
            yield return Idle();
        }
    }
}
