using Wordspan.Engine;

namespace Wordspan.UI;

/// <summary>
/// Scrolls a list (the level map's, the About page's text): by the wheel, by dragging anywhere on the screen, and by the arrow keys (a row
/// at a time); a control that Tab focuses is brought into view. A drag that moved is no tap, so the tile under
/// the release is not chosen (<see cref="Dragged"/>). The list is a child of the canvas whose local y is the
/// scroll offset; the band it shows runs from <see cref="top"/> to the bottom of the canvas, whatever the window's size.
/// </summary>
public sealed class MapScroller : Behaviour
{
    const float WheelStep = 80, DragStart = 8;

    public Transform list = null!;
    public Canvas canvas = null!;

    /// <summary>Where the band the list shows begins, in reference pixels from the canvas top, and the list's own height.</summary>
    public float top, height, rowHeight;

    float offset, pressY;
    bool pressing;

    /// <summary>True from the moment a press moves far enough to scroll until the next press: its release chooses nothing.</summary>
    public bool Dragged { get; private set; }

    /// <summary>How far down the list is scrolled, in reference pixels.</summary>
    public float Offset => offset;

    /// <summary>The height the list shows, in reference pixels: from <see cref="top"/> to the canvas bottom.</summary>
    public float Band => World.Screen.Height / World.Interface.Layout.CanvasScale(canvas) - top;

    /// <summary>The farthest the list scrolls: its height past the band, or none when it fits.</summary>
    public float MaxOffset => MathF.Max(0, height - Band);

    /// <summary>Scrolls so that the row <paramref name="row"/> stands in the middle of the band, as far as the list allows.</summary>
    public void Centre(int row) => ScrollTo(row * rowHeight - Band / 2 + rowHeight / 2);

    public void ScrollTo(float value)
    {
        offset = Math.Clamp(value, 0, MaxOffset);
        list.LocalPosition = new Vec3(list.LocalPosition.x, top - offset, 0);
    }

    protected override void Update()
    {
        var pointer = World.Pointer;
        var scale = World.Interface.Layout.CanvasScale(canvas);
        if (pointer.Wheel != 0) ScrollTo(offset - pointer.Wheel * WheelStep);
        if (pointer.WentDown)
        {
            (pressing, Dragged, pressY) = (true, false, pointer.Position.y);
        }
        else if (pressing && pointer.IsHeld)
        {
            var moved = (pointer.Position.y - pressY) / scale;
            if (!Dragged && MathF.Abs(moved) >= DragStart) Dragged = true;
            if (Dragged)
            {
                ScrollTo(offset - moved);
                pressY = pointer.Position.y;
            }
        }
        else pressing = false;

        // The controller's D-pad scrolls where no control lies that way to take focus, as on the About page.
        var (keys, pad) = (World.Keyboard, World.Gamepad);
        if (keys.WentDown(Key.Down) || pad.WentDown(PadButton.Down)) ScrollTo(offset + rowHeight);
        if (keys.WentDown(Key.Up) || pad.WentDown(PadButton.Up)) ScrollTo(offset - rowHeight);
        if (World.Interface.Focused is { } focused && focused.SceneObject.Transform.Parent == list) ShowFocused(focused.SceneObject);
        else ScrollTo(offset); // a window that grew may have room for more of the list
    }

    /// <summary>Scrolls the least that shows the whole of a focused tile.</summary>
    void ShowFocused(SceneObject tile)
    {
        var layout = World.Interface.Layout;
        var rect = layout.ScreenRect(tile);
        var (upper, lower) = (layout.ToCanvas(canvas, new Vec2(rect.x, rect.y)).y, layout.ToCanvas(canvas, new Vec2(rect.x, rect.Bottom)).y);
        var bottom = top + Band;
        if (upper < top) ScrollTo(offset - (top - upper));
        else if (lower > bottom) ScrollTo(offset + (lower - bottom));
    }
}
