namespace Wordspan.Engine;

public enum TextAlign { Left, Center, Right }

/// <summary>
/// A line of text centred on its object (or aligned to it). In the world its size is in world units and it
/// faces the camera's side; on the interface (an object with a <see cref="UiRect"/>) in reference pixels.
/// </summary>
public sealed class TextLabel : Component
{
    string text = "";
    bool uppercase;
    string? shown;

    public string Text
    {
        get => text;
        set
        {
            text = value;
            shown = null;
        }
    }

    /// <summary>Draws the text in capitals, leaving <see cref="Text"/> as it is.</summary>
    public bool Uppercase
    {
        get => uppercase;
        set
        {
            uppercase = value;
            shown = null;
        }
    }

    /// <summary>What is drawn: the text, in capitals when asked; made once per change, not per frame.</summary>
    public string Shown => shown ??= uppercase ? text.ToUpperInvariant() : text;

    public float FontSize { get; set; } = 0.5f;
    public Rgba Color { get; set; } = Rgba.Black;
    public TextAlign Align { get; set; } = TextAlign.Center;
    public bool Bold { get; set; }

    /// <summary>
    /// On the interface: breaks the text at spaces and line feeds into lines that fit the rectangle's width (see
    /// <see cref="TextWrap"/>), drawn one under the other from the rectangle's top. Off, the text is one line.
    /// </summary>
    public bool Wrap { get; set; }

    /// <summary>With <see cref="Wrap"/>, the most lines drawn; the last ends in "…" when text is left out. 0 for no limit.</summary>
    public int MaxLines { get; set; }

    /// <summary>In the world, among sprites and labels, higher orders are drawn later (on top), as <see cref="SpriteRenderer.SortingOrder"/>.</summary>
    public int SortingOrder { get; set; }
}
