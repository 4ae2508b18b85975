namespace Wordspan.Engine;

public enum TextAlign { Left, Center, Right }

/// <summary>
/// A line of text centred on its object (or aligned to it). In the world its size is in world units and it
/// faces the camera's side; on the interface (an object with a <see cref="UiRect"/>) in reference pixels.
/// </summary>
public sealed class TextLabel : Component
{
    public string Text { get; set; } = "";
    public float FontSize { get; set; } = 0.5f;
    public Rgba Color { get; set; } = Rgba.Black;
    public TextAlign Align { get; set; } = TextAlign.Center;
    public bool Bold { get; set; }
}
