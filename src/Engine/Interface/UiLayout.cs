using System.Runtime.InteropServices;

namespace Wordspan.Engine;

/// <summary>
/// Where the interface lies on the screen, for hit testing and for the renderer.
/// <para>A canvas spans the whole screen, measured in its reference pixels: one reference pixel is
/// min(screen width / reference width, screen height / reference height) screen pixels, so the reference
/// rectangle fits the window and anchors follow the window's edges (or those of a column, on a window
/// wider than the canvas's widest aspect). An object with a <see cref="UiRect"/>
/// hangs from the rectangle of its nearest ancestor with one (else the canvas): its pivot lies at the anchor
/// point plus its local position (x, y) times the ancestors' scales, and its size is scaled by its own local
/// scale times theirs, about the pivot. Objects without a UiRect are groups that pass their parent's
/// rectangle on. Rotations are ignored.</para>
/// <para>Draw order: canvases by sort order, then creation; within one, depth first, parent before children,
/// siblings in order; later is on top. A canvas under another one is laid out and ordered on its own.</para>
/// </summary>
public sealed class UiLayout
{
    readonly ScreenInfo screen;
    readonly List<Canvas> canvases = [];
    readonly List<UiElement> elements = [];

    public UiLayout(ScreenInfo screen) => this.screen = screen;

    /// <summary>The shown objects under active canvases, in draw order, as of the last <see cref="Refresh"/>.</summary>
    public ReadOnlySpan<UiElement> Elements => CollectionsMarshal.AsSpan(elements);

    /// <summary>Screen pixels per reference pixel of <paramref name="canvas"/>.</summary>
    public float CanvasScale(Canvas canvas) => canvas.ScaleIn(screen.Width, screen.Height);

    /// <summary>A screen point in <paramref name="canvas"/>'s reference pixels, from its top-left corner.</summary>
    public Vec2 ToCanvas(Canvas canvas, Vec2 screenPoint)
    {
        var frame = CanvasFrame(canvas, out var scale);
        return new Vec2(screenPoint.x / scale - frame.Origin.x, screenPoint.y / scale - frame.Origin.y);
    }

    public Rect ScreenRect(SceneObject target) => Locate(target).Rect;

    /// <summary>The placement of any object under a canvas, shown or not, computed now.</summary>
    public UiElement Locate(SceneObject target)
    {
        var frame = FrameOf(target.Transform, target, out var scale, out var textScale);
        return Element(target, frame, scale, textScale);
    }

    /// <summary>
    /// Lays the scene's interface out again into <see cref="Elements"/>. The interface-events phase refreshes
    /// it before hit testing; a renderer refreshes it after the frame, once tweens have moved things.
    /// </summary>
    public void Refresh(Scene scene)
    {
        elements.Clear();
        canvases.Clear();
        var objects = scene.CanvasObjects;
        for (var i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (o.IsDestroyed || o.Canvas is not { } canvas || !o.ActiveInHierarchy) continue;
            // Objects come in creation order, so inserting after equal sort orders keeps creation as the tie-break.
            var at = canvases.Count;
            while (at > 0 && canvases[at - 1].SortOrder > canvas.SortOrder) at--;
            canvases.Insert(at, canvas);
        }
        foreach (var canvas in canvases) Add(canvas.Transform, CanvasFrame(canvas, out var scale), scale, canvas.TextScale);
    }

    void Add(Transform node, Frame frame, float canvasScale, float textScale)
    {
        elements.Add(Element(node.SceneObject, frame, canvasScale, textScale));
        for (var i = 0; i < node.ChildCount; i++)
        {
            var child = node.GetChild(i);
            var o = child.SceneObject;
            if (o.ActiveSelf && o.Canvas is null) Add(child, Place(child, frame), canvasScale, textScale);
        }
    }

    Frame FrameOf(Transform node, SceneObject target, out float canvasScale, out float textScale)
    {
        if (node.SceneObject.Canvas is { } canvas)
        {
            textScale = canvas.TextScale;
            return CanvasFrame(canvas, out canvasScale);
        }
        if (node.Parent is null) throw new InvalidOperationException($"'{target.Name}' is not under a canvas.");
        return Place(node, FrameOf(node.Parent, target, out canvasScale, out textScale));
    }

    Frame CanvasFrame(Canvas canvas, out float scale)
    {
        scale = CanvasScale(canvas);
        var (width, height) = (screen.Width / scale, screen.Height / scale);
        var column = MathF.Min(width, height * canvas.WidestAspect);
        return new Frame(new Vec2((width - column) * canvas.ColumnAlign, 0), new Vec2(column, height), Vec2.One);
    }

    static Frame Place(Transform node, Frame parent)
    {
        if (node.SceneObject.Rect is not { } rect) return parent;
        var offset = node.LocalPosition;
        var scale = new Vec2(parent.Scale.x * node.LocalScale.x, parent.Scale.y * node.LocalScale.y);
        var size = new Vec2(rect.Size.x * scale.x, rect.Size.y * scale.y);
        var pivotX = parent.Origin.x + rect.Anchor.x * parent.Size.x + offset.x * parent.Scale.x;
        var pivotY = parent.Origin.y + rect.Anchor.y * parent.Size.y + offset.y * parent.Scale.y;
        return new Frame(new Vec2(pivotX - rect.Pivot.x * size.x, pivotY - rect.Pivot.y * size.y), size, scale);
    }

    static UiElement Element(SceneObject o, Frame frame, float s, float textScale)
    {
        var (x, width) = Span(frame.Origin.x * s, frame.Size.x * s);
        var (y, height) = Span(frame.Origin.y * s, frame.Size.y * s);
        return new UiElement(o, new Rect(x, y, width, height), new Vec2(MathF.Abs(frame.Scale.x * s), MathF.Abs(frame.Scale.y * s)), textScale);
    }

    /// <summary>A negative scale mirrors a rectangle; its screen extent still starts at the smaller edge.</summary>
    static (float Start, float Length) Span(float start, float length) => length < 0 ? (start + length, -length) : (start, length);

    /// <summary>
    /// A rectangle in reference pixels, kept unmirrored: Origin is its anchor (0, 0) corner and Size may be
    /// negative, so that children of a mirrored parent are mirrored too. Scale is the product of local scales.
    /// </summary>
    readonly record struct Frame(Vec2 Origin, Vec2 Size, Vec2 Scale);
}
