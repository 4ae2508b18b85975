namespace Wordspan.Engine;

/// <summary>Breaking text into lines of a width, for whatever measures it: the host's font, or a test's.</summary>
public static class TextWrap
{
    /// <summary>How far apart the lines of wrapped text are, as a share of the font size.</summary>
    public const float LineSpacing = 1.3f;

    const string Ellipsis = "…";

    /// <summary>
    /// The lines of <paramref name="text"/>: each line feed starts one, and words go on while the line stays within
    /// <paramref name="width"/>. A word wider than that has a line of its own rather than being cut. Past
    /// <paramref name="maxLines"/> (0 for no limit) the rest is dropped, and the last line kept ends in "…".
    /// </summary>
    public static List<string> Lines(string text, float width, Func<string, float> measure, int maxLines = 0)
    {
        var lines = AllLines(text, width, measure);
        if (maxLines <= 0 || lines.Count <= maxLines) return lines;
        lines.RemoveRange(maxLines, lines.Count - maxLines);
        var last = lines[^1];
        while (last.Contains(' ') && measure(last + Ellipsis) > width) last = last[..last.LastIndexOf(' ')];
        lines[^1] = last.TrimEnd(' ', ';', ',', ':') + Ellipsis;
        return lines;
    }

    static List<string> AllLines(string text, float width, Func<string, float> measure)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Split('\n'))
        {
            var line = "";
            foreach (var word in paragraph.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                var longer = line.Length == 0 ? word : line + " " + word;
                if (line.Length > 0 && measure(longer) > width)
                {
                    lines.Add(line);
                    line = word;
                }
                else line = longer;
            }
            lines.Add(line);
        }
        return lines;
    }
}
