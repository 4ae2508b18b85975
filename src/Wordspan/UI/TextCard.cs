using Wordspan.Engine;
using Wordspan.Platform;

namespace Wordspan.UI;

/// <summary>
/// A card whose wrapped text sets its height: at a larger text size the text breaks into more lines and the card
/// grows upward to hold them (its bottom edge stays, clear of the controls below), never shorter than it was built;
/// at 100 % it is as built.
/// Laid out again when the text or the canvas's text size changes.
/// </summary>
public sealed class TextCard : Behaviour
{
    public UiRect card = null!;
    public TextLabel label = null!;

    /// <summary>Reference pixels between the text and the card's top and bottom edges.</summary>
    public float margin;

    Canvas canvas = null!;
    Vec2 builtSize, builtText;
    float builtY;
    (string Text, float Scale) laidOut = ("", 0);

    protected override void Start()
    {
        canvas = CanvasOf(card.Transform);
        (builtSize, builtText, builtY) = (card.Size, label.SceneObject.Rect!.Size, card.Transform.LocalPosition.y);
        Lay();
    }

    protected override void Update() => Lay();

    void Lay()
    {
        if (laidOut == (label.Shown, canvas.TextScale)) return;
        laidOut = (label.Shown, canvas.TextScale);
        var text = label.SceneObject.Rect!;
        if (canvas.TextScale <= 1)
        {
            // As built: the card was made to hold its text at its own size.
            (text.Size, card.Size) = (builtText, builtSize);
            card.Transform.LocalPosition = card.Transform.LocalPosition with { y = builtY };
            return;
        }
        var measure = World.Services.TryGet<ITextMeasure>() ?? ITextMeasure.Estimate;
        var size = label.FontSize * canvas.TextScale;
        var lines = TextWrap.Lines(label.Shown, text.Size.x, line => measure.Width(line, size, label.Bold)).Count;
        // The label's box is in the canvas's reference pixels, as its font size is.
        text.Size = text.Size with { y = lines * size * TextWrap.LineSpacing };
        var height = MathF.Max(builtSize.y, text.Size.y + 2 * margin);
        card.Size = builtSize with { y = height };
        var position = card.Transform.LocalPosition;
        card.Transform.LocalPosition = position with { y = builtY - (height - builtSize.y) * (1 - card.Pivot.y) };
    }

    static Canvas CanvasOf(Transform node)
    {
        for (var t = node; t is not null; t = t.Parent)
            if (t.SceneObject.Canvas is { } canvas) return canvas;
        throw new InvalidOperationException($"'{node.SceneObject.Name}' is not under a canvas.");
    }
}
