using Wordspan.Engine;
using Wordspan.Platform;

namespace Wordspan.UI;

/// <summary>
/// A card whose wrapped texts, stacked from its top, set its height: at a larger text size they break into more
/// lines and the card grows upward to hold them (its bottom edge stays, clear of the controls below), never shorter
/// than it was built; at 100 % it is as built. Laid out again when a text or the canvas's text size changes.
/// </summary>
public sealed class TextCard : Behaviour
{
    public UiRect card = null!;

    /// <summary>The texts, top to bottom; each wraps, in a box as wide as it was built, centred on the card.</summary>
    public TextLabel[] labels = [];

    /// <summary>Reference pixels between the texts and the card's top and bottom edges, and between two texts.</summary>
    public float margin, gap;

    Canvas canvas = null!;
    Vec2 builtSize;
    float builtY;
    (Vec2 Size, float Y)[] builtTexts = [];
    string[] laidTexts = [];
    float laidScale;

    protected override void Start()
    {
        canvas = CanvasOf(card.Transform);
        (builtSize, builtY) = (card.Size, card.Transform.LocalPosition.y);
        builtTexts = [.. labels.Select(l => (l.SceneObject.Rect!.Size, l.Transform.LocalPosition.y))];
        laidTexts = new string[labels.Length];
        Lay();
    }

    protected override void Update() => Lay();

    void Lay()
    {
        if (canvas.TextScale == laidScale && labels.Select(l => l.Shown).SequenceEqual(laidTexts)) return;
        laidScale = canvas.TextScale;
        for (var i = 0; i < labels.Length; i++) laidTexts[i] = labels[i].Shown;
        if (laidScale <= 1)
        {
            // As built: the card was made to hold its texts at their own sizes.
            for (var i = 0; i < labels.Length; i++) Place(labels[i], builtTexts[i].Size, builtTexts[i].Y);
            Place(card, builtSize, builtY);
            return;
        }
        var measure = World.Services.TryGet<ITextMeasure>() ?? ITextMeasure.Estimate;
        // Boxes are in the canvas's reference pixels, as font sizes are.
        var heights = new float[labels.Length];
        for (var i = 0; i < labels.Length; i++)
        {
            var (label, size) = (labels[i], labels[i].FontSize * laidScale);
            var lines = TextWrap.Lines(label.Shown, builtTexts[i].Size.x, line => measure.Width(line, size, label.Bold)).Count;
            heights[i] = lines * size * TextWrap.LineSpacing;
        }
        var stack = heights.Sum() + gap * (labels.Length - 1);
        var height = MathF.Max(builtSize.y, stack + 2 * margin);
        Place(card, builtSize with { y = height }, builtY - (height - builtSize.y) * (1 - card.Pivot.y));
        // The texts hang from the card's middle, the stack centred on it.
        var top = -stack / 2;
        for (var i = 0; i < labels.Length; i++)
        {
            Place(labels[i], builtTexts[i].Size with { y = heights[i] }, top + heights[i] / 2);
            top += heights[i] + gap;
        }
    }

    static void Place(Component o, Vec2 size, float y)
    {
        o.SceneObject.Rect!.Size = size;
        o.Transform.LocalPosition = o.Transform.LocalPosition with { y = y };
    }

    static Canvas CanvasOf(Transform node)
    {
        for (var t = node; t is not null; t = t.Parent)
            if (t.SceneObject.Canvas is { } canvas) return canvas;
        throw new InvalidOperationException($"'{node.SceneObject.Name}' is not under a canvas.");
    }
}
