using Wordspan.Engine;

namespace Wordspan.UI;

/// <summary>
/// Lays its rectangles out one way on a narrow canvas and another on a wide one, checked every frame, so that a
/// window resized across the line takes the other layout at once. Wide means the canvas spans at least
/// <see cref="wideWidth"/> reference pixels across.
/// </summary>
public sealed class ByShape : Behaviour
{
    /// <summary>Where a rectangle hangs from its parent: as <see cref="UiRect"/> has it, and its offset from that anchor.</summary>
    public readonly record struct Place(Vec2 Anchor, Vec2 Offset, Vec2 Size, Vec2 Pivot);

    public Canvas canvas = null!;
    public float wideWidth;
    public readonly List<(UiRect Rect, Place Narrow, Place Wide)> rects = [];

    /// <summary>The shape laid out last; a scene that lays something out once for its shape sets it as it builds.</summary>
    public bool IsWide { get; set; }

    /// <summary>Raised when the window's shape is no longer <see cref="IsWide"/>'s, for what is laid out once: with the new shape.</summary>
    public event Action<bool>? Crossed;

    /// <summary>Whether <paramref name="canvas"/> is wide in a window of this size.</summary>
    public static bool Wide(Canvas canvas, float wideWidth, float width, float height) => width / canvas.ScaleIn(width, height) >= wideWidth;

    public void Add(UiRect rect, Place narrow, Place wide)
    {
        rects.Add((rect, narrow, wide));
        Apply(rect, narrow);
    }

    protected override void Update()
    {
        var screen = World.Screen;
        var wasWide = IsWide;
        IsWide = Wide(canvas, wideWidth, screen.Width, screen.Height);
        foreach (var (rect, narrow, wide) in rects) Apply(rect, IsWide ? wide : narrow);
        if (IsWide != wasWide) Crossed?.Invoke(IsWide);
    }

    static void Apply(UiRect rect, Place place)
    {
        (rect.Anchor, rect.Size, rect.Pivot) = (place.Anchor, place.Size, place.Pivot);
        var position = rect.Transform.LocalPosition;
        rect.Transform.LocalPosition = position with { x = place.Offset.x, y = place.Offset.y };
    }
}
