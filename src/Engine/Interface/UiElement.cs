namespace Wordspan.Engine;

/// <summary>
/// One shown interface object as laid out for this frame: its rectangle on the screen, and how many screen
/// pixels one reference pixel spans along x and y (the canvas scale times the local scales down to it),
/// and how many times that its canvas draws text (<see cref="Canvas.TextScale"/>).
/// </summary>
public readonly record struct UiElement(SceneObject Object, Rect Rect, Vec2 PixelScale, float TextScale = 1)
{
    /// <summary>Screen pixels of text per unit of a label's font size here.</summary>
    public float TextPixels => PixelScale.y * TextScale;
}
