using System.Numerics;
using Raylib_cs;
using Wordspan.Engine;
using Image = Wordspan.Engine.Image;
using Transform = Wordspan.Engine.Transform;

namespace Wordspan.Desktop.Rendering;

/// <summary>
/// Draws every active canvas, lowest sort order first, and in each canvas its objects parents before
/// children, in order: images, sliders and text labels inside their laid-out rectangles.
/// </summary>
internal sealed class InterfaceDrawer(SpriteLibrary sprites, TextDrawer text)
{
    /// <summary>The corner of rounded interface pictures, in reference pixels.</summary>
    const float CornerRadius = 22;

    static readonly Sprite Rounded = new("rounded");

    readonly List<Canvas> canvases = [];

    /// <param name="pixelsPerUnit">Framebuffer pixels per screen unit, for crisp text on dense displays.</param>
    public void Draw(Scene scene, ScreenInfo screen, float pixelsPerUnit)
    {
        CollectCanvases(scene);
        var whole = new Rectangle(0, 0, screen.Width, screen.Height);
        foreach (var canvas in canvases)
        {
            var reference = canvas.ReferenceSize;
            var scale = MathF.Min(screen.Width / reference.x, screen.Height / reference.y);
            var transform = canvas.Transform;
            for (var i = 0; i < transform.ChildCount; i++)
                DrawTree(transform.GetChild(i), whole, Vector2.One, scale, pixelsPerUnit);
        }
    }

    /// <summary>The active canvases by sort order; equal orders keep the scene's order.</summary>
    void CollectCanvases(Scene scene)
    {
        canvases.Clear();
        var objects = scene.Objects;
        for (var i = 0; i < objects.Count; i++)
        {
            if (objects[i].GetComponent<Canvas>() is not { } canvas || !objects[i].ActiveInHierarchy) continue;
            var at = canvases.Count;
            while (at > 0 && canvases[at - 1].SortOrder > canvas.SortOrder) at--;
            canvases.Insert(at, canvas);
        }
    }

    void DrawTree(Transform node, Rectangle parent, Vector2 parentScale, float canvasScale, float pixelsPerUnit)
    {
        var sceneObject = node.SceneObject;
        // A nested canvas is drawn in its own turn.
        if (!sceneObject.ActiveSelf || sceneObject.GetComponent<Canvas>() is not null) return;
        var ui = sceneObject.GetComponent<UiRect>();
        var (rect, scale) = ui is not null ? Place(ui, parent, parentScale, canvasScale) : (parent, parentScale);

        var components = sceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Image image:
                    sprites.Get(image.Sprite).Draw(rect, Corner(canvasScale, scale), RaylibSpace.Color(image.Color), world: false,
                        image.Fill, image.FillAmount);
                    break;
                case Slider slider:
                    DrawSlider(slider, rect, Corner(canvasScale, scale));
                    break;
                // A label without a rectangle of its own is world text, drawn with the world.
                case TextLabel label when ui is not null:
                    text.DrawScreen(label, rect, canvasScale * scale.Y, pixelsPerUnit);
                    break;
            }
        }
        for (var i = 0; i < node.ChildCount; i++) DrawTree(node.GetChild(i), rect, scale, canvasScale, pixelsPerUnit);
    }

    void DrawSlider(Slider slider, Rectangle rect, float corner)
    {
        var rounded = sprites.Get(Rounded);
        rounded.Draw(rect, corner, RaylibSpace.Color(slider.TrackColor), world: false);
        rounded.Draw(rect with { Width = rect.Width * slider.Normalized }, corner, RaylibSpace.Color(slider.FillColor), world: false);
    }

    static float Corner(float canvasScale, Vector2 scale) => CornerRadius * canvasScale * MathF.Min(MathF.Abs(scale.X), MathF.Abs(scale.Y));

    /// <summary>
    /// Lays out one rectangle in screen units: its pivot sits at its anchor in the parent's rectangle plus its
    /// local position (reference pixels, y down) times the canvas scale and the parents' scale; its size in
    /// reference pixels is scaled by the canvas and by every local scale up to the canvas, about the pivot.
    /// </summary>
    static (Rectangle Rect, Vector2 Scale) Place(UiRect ui, Rectangle parent, Vector2 parentScale, float canvasScale)
    {
        var local = ui.Transform.LocalPosition;
        var own = ui.Transform.LocalScale;
        var scale = new Vector2(parentScale.X * own.x, parentScale.Y * own.y);
        var pivotX = parent.X + ui.Anchor.x * parent.Width + local.x * canvasScale * parentScale.X;
        var pivotY = parent.Y + ui.Anchor.y * parent.Height + local.y * canvasScale * parentScale.Y;
        var (width, height) = (ui.Size.x * canvasScale * scale.X, ui.Size.y * canvasScale * scale.Y);
        return (new Rectangle(pivotX - ui.Pivot.x * width, pivotY - ui.Pivot.y * height, width, height), scale);
    }
}
