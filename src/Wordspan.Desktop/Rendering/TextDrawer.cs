using System.Runtime.CompilerServices;
using Raylib_cs;
using Wordspan.Engine;

namespace Wordspan.Desktop.Rendering;

/// <summary>Draws text labels: in the world on their object's plane, or on the interface inside their rectangle.</summary>
internal sealed class TextDrawer(FontCache fonts)
{
    /// <summary>How much smaller each try of a label that does not fit is drawn.</summary>
    const float FitStep = 0.95f;

    /// <summary>An interface label's size and lines, as fitted for its text, rectangle and sizes.</summary>
    sealed record Fitted(string Text, float Width, float Height, float Asked, float Least, int MaxLines, bool Bold, bool Wrap, float Size, List<string> Lines, int LeftOut);

    readonly ConditionalWeakTable<TextLabel, Fitted> fitted = [];

    /// <summary>
    /// A world label, centred (or aligned) on its object with a capital letter's middle on the object's point.
    /// <paramref name="pixelsPerUnit"/> is how many framebuffer pixels one world unit spans at the label's depth.
    /// </summary>
    public void DrawWorld(TextLabel label, float pixelsPerUnit)
    {
        if (label.Shown.Length == 0 || label.Color.a <= 0) return;
        var transform = label.Transform;
        var font = fonts.Get(label.Bold, label.FontSize * MathF.Abs(transform.LossyScale.y) * pixelsPerUnit);
        var size = label.FontSize;
        var width = font.Measure(label.Shown, size);
        var x = label.Align switch { TextAlign.Left => 0, TextAlign.Right => -width, _ => -width / 2 };
        var frame = RaylibSpace.FlatFrame(transform.LocalToWorld);
        Quads.PushFrame(frame);
        font.Draw(label.Shown, x, -font.CapCentre * size, size, RaylibSpace.Color(label.Color), world: true);
        Quads.PopFrame();
    }

    /// <summary>
    /// An interface label in <paramref name="rect"/> (screen units), aligned horizontally, centred vertically (or,
    /// wrapped, from the top). It asks for its size in reference pixels times <paramref name="scale"/> (the canvas's
    /// and the player's text scale) and takes as much of that as its rectangle holds, never less than its size times
    /// <paramref name="least"/> (the canvas's alone): larger text never runs out of the box that holds it.
    /// <paramref name="pixelsPerUnit"/> is the framebuffer's pixels per screen unit (above 1 on a high-density display).
    /// </summary>
    public void DrawScreen(TextLabel label, Rectangle rect, float scale, float least, float pixelsPerUnit)
    {
        if (label.Shown.Length == 0 || label.Color.a <= 0) return;
        var fit = Fit(label, rect, scale, least);
        var font = fonts.Get(label.Bold, fit.Size * pixelsPerUnit);
        for (var i = 0; i < fit.Lines.Count; i++) DrawLine(label, fit.Lines[i], rect, Top(label, rect, i, fit.Size, font), fit.Size, font, pixelsPerUnit);
    }

    /// <summary>
    /// Where <see cref="DrawScreen"/> puts a label's letters: the box round its lines, from the top of the first
    /// line's capitals to the foot of the last one's descenders; the size they are drawn at, in screen units; and
    /// how many lines a line limit left out.
    /// </summary>
    public (Rect Ink, float Size, int LinesLeftOut) Extent(TextLabel label, Rectangle rect, float scale, float least)
    {
        var fit = Fit(label, rect, scale, least);
        var font = fonts.Get(label.Bold, fit.Size);
        var (left, right) = (float.MaxValue, float.MinValue);
        foreach (var line in fit.Lines)
        {
            var width = font.Measure(line, fit.Size);
            var x = LineX(label, rect, width);
            (left, right) = (MathF.Min(left, x), MathF.Max(right, x + width));
        }
        var top = Top(label, rect, 0, fit.Size, font) + (font.CapCentre - font.CapHeight / 2) * fit.Size;
        var bottom = Top(label, rect, fit.Lines.Count - 1, fit.Size, font) + (font.CapCentre + font.CapHeight / 2 + font.Descent) * fit.Size;
        return (new Rect(left, top, right - left, bottom - top), fit.Size, fit.LeftOut);
    }

    /// <summary>
    /// The size and lines of a label in its rectangle: the size asked for, made smaller step by step (not below
    /// <paramref name="least"/> times its size) while a line is wider than the rectangle, the lines run below it,
    /// or a line limit leaves out more than at the least size. Worked out again only when something changes.
    /// </summary>
    Fitted Fit(TextLabel label, Rectangle rect, float scale, float least)
    {
        var (text, size, smallest) = (label.Shown, label.FontSize * scale, label.FontSize * least);
        if (fitted.TryGetValue(label, out var known) && ReferenceEquals(known.Text, text) && known.Width == rect.Width && known.Height == rect.Height
            && known.Asked == size && known.Least == smallest && known.MaxLines == label.MaxLines && known.Bold == label.Bold && known.Wrap == label.Wrap)
            return known;
        (List<string> Lines, int LeftOut, float Height, float Widest) Lay(float at)
        {
            // Measured on the raster the label is drawn from, so that what fits here fits as drawn. A line stands
            // with its capitals' middle on the rectangle's (the first line's on half a line's pitch from the top).
            var font = fonts.Get(label.Bold, at);
            var below = (font.CapHeight / 2 + font.Descent) * at;
            if (!label.Wrap) return ([text], 0, 2 * below, font.Measure(text, at));
            var all = TextWrap.Lines(text, rect.Width, line => font.Measure(line, at));
            var kept = label.MaxLines > 0 && all.Count > label.MaxLines ? TextWrap.Lines(text, rect.Width, line => font.Measure(line, at), label.MaxLines) : all;
            return (kept, all.Count - kept.Count, (kept.Count - 0.5f) * at * TextWrap.LineSpacing + below, kept.Max(line => font.Measure(line, at)));
        }
        var laid = Lay(size);
        var floor = size > smallest ? Lay(smallest) : laid;
        while (size > smallest && (laid.Widest > MathF.Max(rect.Width, floor.Widest) || laid.Height > MathF.Max(rect.Height, floor.Height) || laid.LeftOut > floor.LeftOut))
        {
            size = MathF.Max(smallest, size * FitStep);
            laid = Lay(size);
        }
        var fit = new Fitted(text, rect.Width, rect.Height, label.FontSize * scale, smallest, label.MaxLines, label.Bold, label.Wrap, size, laid.Lines, laid.LeftOut);
        fitted.AddOrUpdate(label, fit);
        return fit;
    }

    static float Top(TextLabel label, Rectangle rect, int line, float size, GlyphFont font) =>
        label.Wrap ? rect.Y + (line + 0.5f) * size * TextWrap.LineSpacing - font.CapCentre * size : rect.Y + rect.Height / 2 - font.CapCentre * size;

    static float LineX(TextLabel label, Rectangle rect, float width) => label.Align switch
    {
        TextAlign.Left => rect.X,
        TextAlign.Right => rect.X + rect.Width - width,
        _ => rect.X + (rect.Width - width) / 2,
    };

    static void DrawLine(TextLabel label, string line, Rectangle rect, float y, float size, GlyphFont font, float pixelsPerUnit)
    {
        var x = LineX(label, rect, font.Measure(line, size));
        // Whole pixels keep small text from smearing across two pixel rows.
        font.Draw(line, MathF.Round(x * pixelsPerUnit) / pixelsPerUnit, MathF.Round(y * pixelsPerUnit) / pixelsPerUnit,
            size, RaylibSpace.Color(label.Color), world: false);
    }
}
