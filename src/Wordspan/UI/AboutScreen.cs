using Wordspan.About;
using Wordspan.Engine;
using Wordspan.Platform;
using Wordspan.Scenes;

namespace Wordspan.UI;

/// <summary>
/// The About page's text: the game's licence and every notice, its paragraphs flowed into lines of the column's
/// width with the host's font: at the start, and again at the new size when the text size changes. The notices run to hundreds of lines, so a few labels follow the scroll and
/// show the lines in view instead of one label for each.
/// </summary>
public sealed class AboutScreen : Behaviour
{
    public const float Width = 470, Pitch = 32, TextSize = Scenes.TextSizes.Least, HeadingSize = 28;

    public readonly record struct Line(string Text, bool Heading);

    public MapScroller scroller = null!;
    public SceneObject list = null!;

    readonly List<TextLabel> labels = [];

    /// <summary>The text scale the lines were flowed at; their pitch is <see cref="Pitch"/> times it.</summary>
    float laidScale;

    public IReadOnlyList<Line> Lines { get; private set; } = [];

    protected override void Start() => Lay();

    void Lay()
    {
        laidScale = scroller.canvas.TextScale;
        Lines = Layout(Licences.All(World.Resources), World.Services.TryGet<ITextMeasure>() ?? ITextMeasure.Estimate, laidScale);
        (scroller.height, scroller.rowHeight) = ((Lines.Count + 1) * Pitch * laidScale, 3 * Pitch * laidScale);
    }

    /// <summary>
    /// Each document's title, then its text flowed (<see cref="Flowed"/>) and broken between words to the width, its
    /// type <paramref name="textScale"/> times its size.
    /// </summary>
    public static List<Line> Layout(IEnumerable<Licences.Document> documents, ITextMeasure measure, float textScale = 1)
    {
        var lines = new List<Line>();
        foreach (var document in documents)
        {
            if (lines.Count > 0) lines.Add(new Line("", false));
            lines.Add(new Line(document.Title, true));
            lines.Add(new Line("", false));
            foreach (var line in TextWrap.Lines(Flowed(document.Text), Width, l => measure.Width(l, TextSize * textScale, false)))
                lines.Add(new Line(line, false));
        }
        return lines;
    }

    /// <summary>
    /// The text with the line breaks inside its paragraphs taken out, since the notices come broken for a wider
    /// page. A line that starts indented, or as an item ("1.", "-", "*") or a rule ("="), keeps its own.
    /// </summary>
    public static string Flowed(string text)
    {
        var lines = text.ReplaceLineEndings("\n").TrimEnd().Split('\n');
        var flowed = new System.Text.StringBuilder(lines[0].TrimEnd());
        for (var i = 1; i < lines.Length; i++)
        {
            var line = lines[i].TrimEnd();
            var joins = line.Length > 0 && lines[i - 1].Trim().Length > 0 && !char.IsWhiteSpace(line[0]) && !StartsItem(line);
            flowed.Append(joins ? ' ' : '\n').Append(joins ? line.TrimStart() : line);
        }
        return flowed.ToString();
    }

    static bool StartsItem(string line)
    {
        if (line[0] is '-' or '*' or '=' or '•') return true;
        var digits = 0;
        while (digits < line.Length && char.IsAsciiDigit(line[digits])) digits++;
        return digits > 0 && digits + 1 < line.Length && line[digits] is '.' or ')' && line[digits + 1] == ' ';
    }

    protected override void Update()
    {
        if (scroller.canvas.TextScale != laidScale) Lay();
        var pitch = Pitch * laidScale;
        var first = Math.Max(0, (int)(scroller.Offset / pitch) - 1);
        var shown = (int)(scroller.Band / pitch) + 3;
        while (labels.Count < shown)
            labels.Add(list.Ui($"Line {labels.Count + 1}", Make.Top, Vec2.Zero, new Vec2(Width, Pitch)).Text("", TextSize, Look.Ink, bold: false, TextAlign.Left));
        for (var i = 0; i < labels.Count; i++)
        {
            var index = first + i;
            var label = labels[i];
            var line = index < Lines.Count ? Lines[index] : default;
            label.Text = line.Text ?? "";
            (label.FontSize, label.Bold) = line.Heading ? (HeadingSize, true) : (TextSize, false);
            label.SceneObject.Rect!.Size = new Vec2(Width, pitch);
            label.Transform.LocalPosition = new Vec3(0, index * pitch + pitch / 2, 0);
        }
    }
}
