using System.Numerics;
using Raylib_cs;
using Wordspan.Engine;
using Image = Wordspan.Engine.Image;

namespace Wordspan.Desktop.Rendering;

/// <summary>
/// Draws the interface in the engine's layout order (canvases by sort order, parents before children):
/// images, sliders and text labels in their rectangles, with the state of buttons and on/off controls
/// (pressed, hovered, disabled, focused) shown on their own image.
/// </summary>
internal sealed class InterfaceDrawer(SpriteLibrary sprites, TextDrawer text)
{
    /// <summary>The corner of rounded interface pictures, in reference pixels.</summary>
    const float CornerRadius = 22;

    static readonly Sprite Rounded = new("rounded");
    static readonly Sprite Frame = new("frame");
    static readonly Rgba FocusRing = Rgba.Hex(0x2B6CFF);

    /// <param name="pixelsPerUnit">Framebuffer pixels per screen unit, for crisp text on dense displays.</param>
    public void Draw(World world, float pixelsPerUnit)
    {
        // The layout is refreshed after the frame, so that tweens that ran in it are seen.
        var layout = world.Interface.Layout;
        layout.Refresh(world.ActiveScene!);
        var focused = world.Interface.Focused;
        foreach (var element in layout.Elements)
        {
            var rect = new Rectangle(element.Rect.x, element.Rect.y, element.Rect.width, element.Rect.height);
            var corner = new Vector2(CornerRadius * MathF.Min(MathF.Abs(element.PixelScale.x), MathF.Abs(element.PixelScale.y)));
            var control = element.Object.GetComponent<Selectable>();
            var components = element.Object.Components;
            for (var i = 0; i < components.Count; i++)
            {
                switch (components[i])
                {
                    case Image image:
                        var color = control is null ? image.Color : StateTint(image.Color, control);
                        sprites.Get(image.Sprite).Draw(rect, corner, RaylibSpace.Color(color), world: false, image.Fill, image.FillAmount);
                        break;
                    case Slider slider:
                        DrawSlider(slider, rect, corner);
                        break;
                    case TextLabel label:
                        text.DrawScreen(label, rect, element.TextPixels, element.PixelScale.y, pixelsPerUnit);
                        break;
                }
            }
            if (control is not null && control == focused)
            {
                var ring = 4 * element.PixelScale.y;
                var around = new Rectangle(rect.X - ring, rect.Y - ring, rect.Width + 2 * ring, rect.Height + 2 * ring);
                sprites.Get(Frame).Draw(around, corner + new Vector2(ring), RaylibSpace.Color(FocusRing), world: false);
            }
        }
    }

    /// <summary>Darker while pressed, lighter under the pointer, faded when it cannot be used.</summary>
    static Rgba StateTint(Rgba color, Selectable control)
    {
        if (!control.Interactable) return color with { a = color.a * 0.45f };
        if (control.IsPressed) return Rgba.Lerp(color, Rgba.Black with { a = color.a }, 0.15f);
        return control.IsHovered ? Rgba.Lerp(color, Rgba.White with { a = color.a }, 0.12f) : color;
    }

    void DrawSlider(Slider slider, Rectangle rect, Vector2 corner)
    {
        var rounded = sprites.Get(Rounded);
        rounded.Draw(rect, corner, RaylibSpace.Color(slider.TrackColor), world: false);
        rounded.Draw(rect with { Width = rect.Width * slider.Normalized }, corner, RaylibSpace.Color(slider.FillColor), world: false);
    }
}
