using System.Runtime.CompilerServices;
using Raylib_cs;
using Wordspan.Engine;

namespace Wordspan.Desktop.Rendering;

/// <summary>Draws text labels: in the world on their object's plane, or on the interface inside their rectangle.</summary>
internal sealed unsafe class TextDrawer(FontCache fonts)
{
    /// <summary>A wrapped label's lines, broken again only when its text, width or size changes.</summary>
    sealed record Wrapped(string Text, float Width, float Size, int MaxLines, List<string> Lines);

    readonly ConditionalWeakTable<TextLabel, Wrapped> wrapped = [];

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
        Rlgl.PushMatrix();
        Rlgl.MultMatrixf(&frame.M11);
        font.Draw(label.Shown, x, -font.CapCentre * size, size, RaylibSpace.Color(label.Color), world: true);
        Rlgl.PopMatrix();
    }

    /// <summary>
    /// An interface label in <paramref name="rect"/> (screen units), aligned horizontally, centred vertically (or,
    /// wrapped, from the top);
    /// its size is in reference pixels times <paramref name="scale"/>. <paramref name="pixelsPerUnit"/> is the
    /// framebuffer's pixels per screen unit (above 1 on a high-density display).
    /// </summary>
    public void DrawScreen(TextLabel label, Rectangle rect, float scale, float pixelsPerUnit)
    {
        if (label.Shown.Length == 0 || label.Color.a <= 0) return;
        var size = label.FontSize * scale;
        var font = fonts.Get(label.Bold, size * pixelsPerUnit);
        if (label.Wrap)
        {
            DrawLines(label, LinesOf(label, font, rect.Width, size), rect, size, font, pixelsPerUnit);
            return;
        }
        DrawLine(label, label.Shown, rect, rect.Y + rect.Height / 2 - font.CapCentre * size, size, font, pixelsPerUnit);
    }

    List<string> LinesOf(TextLabel label, GlyphFont font, float width, float size)
    {
        if (wrapped.TryGetValue(label, out var known) && ReferenceEquals(known.Text, label.Shown) && known.Width == width && known.Size == size
            && known.MaxLines == label.MaxLines)
            return known.Lines;
        var lines = TextWrap.Lines(label.Shown, width, line => font.Measure(line, size), label.MaxLines);
        wrapped.AddOrUpdate(label, new Wrapped(label.Shown, width, size, label.MaxLines, lines));
        return lines;
    }

    static void DrawLines(TextLabel label, List<string> lines, Rectangle rect, float size, GlyphFont font, float pixelsPerUnit)
    {
        var pitch = size * TextWrap.LineSpacing;
        for (var i = 0; i < lines.Count; i++)
            DrawLine(label, lines[i], rect, rect.Y + (i + 0.5f) * pitch - font.CapCentre * size, size, font, pixelsPerUnit);
    }

    static void DrawLine(TextLabel label, string line, Rectangle rect, float y, float size, GlyphFont font, float pixelsPerUnit)
    {
        var width = font.Measure(line, size);
        var x = label.Align switch
        {
            TextAlign.Left => rect.X,
            TextAlign.Right => rect.X + rect.Width - width,
            _ => rect.X + (rect.Width - width) / 2,
        };
        // Whole pixels keep small text from smearing across two pixel rows.
        font.Draw(line, MathF.Round(x * pixelsPerUnit) / pixelsPerUnit, MathF.Round(y * pixelsPerUnit) / pixelsPerUnit,
            size, RaylibSpace.Color(label.Color), world: false);
    }
}
