namespace Wordspan.Engine;

/// <summary>
/// One shown interface object as laid out for this frame: its rectangle on the screen, and how many screen
/// pixels one reference pixel spans along x and y (the canvas scale times the local scales down to it),
/// which sizes its text: a label's font size in pixels is <c>FontSize * PixelScale.y</c>.
/// </summary>
public readonly record struct UiElement(SceneObject Object, Rect Rect, Vec2 PixelScale);
