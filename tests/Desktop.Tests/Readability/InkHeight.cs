using Wordspan.Desktop.Rendering;
using Wordspan.Engine;

namespace Wordspan.Desktop.Tests.Readability;

/// <summary>
/// How tall the text of one label stands in a rendered picture: the frame drawn with the label and without it
/// (made clear for one draw), and the rows where they differ. Each line of the label is a run of such rows, so
/// the height of the shortest run is the smallest ink the player has to read.
/// </summary>
internal static class InkHeight
{
    /// <summary>A pixel is ink where it moved by at least this share of the label's strongest change: half cover, the usual edge of a glyph.</summary>
    const float InkShare = 0.5f;

    /// <summary>Changes weaker than this are shading under something else, not text in sight.</summary>
    const int Visible = 40;

    /// <summary>Rows apart by less than this share of the tallest run belong to one line (an i's dot over its stem, a × between digits).</summary>
    const float SameLine = 0.3f;

    /// <summary>The label's smallest line height in pixels; null where it is not to be seen, or runs past the window's edge.</summary>
    public static int? Of(TextLabel label, World world, SceneRenderer renderer, PixelImage shown)
    {
        var color = label.Color;
        label.Color = color with { a = 0 };
        var without = WindowFixture.Draw(world, renderer);
        label.Color = color;

        var difference = shown.Difference(without);
        var strongest = 0;
        foreach (var d in difference) strongest = Math.Max(strongest, d);
        if (strongest < Visible) return null;

        var (width, height) = (shown.Width, shown.Height);
        var threshold = (byte)(strongest * InkShare);
        var inked = new bool[height];
        var (left, right) = (width, -1);
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
            if (difference[y * width + x] >= threshold)
            {
                inked[y] = true;
                (left, right) = (Math.Min(left, x), Math.Max(right, x));
            }
        if (inked[0] || inked[height - 1] || left == 0 || right == width - 1) return null;
        return ShortestLine(inked);
    }

    static int ShortestLine(bool[] inked)
    {
        var runs = new List<(int Top, int Bottom)>();
        for (var y = 0; y < inked.Length; y++)
        {
            if (!inked[y]) continue;
            var top = y;
            while (y + 1 < inked.Length && inked[y + 1]) y++;
            runs.Add((top, y));
        }
        var tallest = runs.Max(r => r.Bottom - r.Top + 1);
        var lines = new List<(int Top, int Bottom)> { runs[0] };
        foreach (var run in runs.Skip(1))
        {
            if (run.Top - lines[^1].Bottom - 1 < SameLine * tallest) lines[^1] = (lines[^1].Top, run.Bottom);
            else lines.Add(run);
        }
        return lines.Min(l => l.Bottom - l.Top + 1);
    }
}
