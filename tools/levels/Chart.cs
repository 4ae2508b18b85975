/*
 * Draws a chart into a plain RGB byte array and encodes that array as a PNG. `Write` sets one
 * scale for both series, then paints from back to front: grid, axes, curves, dots and legend,
 * where later paint covers earlier. Lines, dots and letters all end in `Fill`, the one place that
 * touches pixels and clips them to the picture. `Png` then compresses the rows and wraps them in
 * checksummed chunks through `Chunk`, `BigEndian` and `Crc`.
 */
using System.IO.Compression;
using System.Text;

namespace Wordspan.LevelMaker;

/// <summary>
/// The plot of docs/levels.md: difficulty (words to win) against level number for the two player models, each level
/// a dot and each model's curve a line, with numbered axes, axis titles and a legend in the picture. Written as a
/// PNG by hand: the tools have no drawing library, and a chart needs only pixels, a small font, a deflate stream
/// and a CRC.
/// </summary>
static class Chart
{
    /// <summary>
    /// The margins leave a plot of 810 by 426 pixels, from x 70 to 880 and from y 44 to 470.
    /// </summary>
    const int Width = 900, Height = 540, Left = 70, Right = 20, Top = 44, Bottom = 70;

    /// <summary>
    /// Each colour is three bytes in the order red, green, blue, which `Fill` copies straight into
    /// a pixel.
    /// </summary>
    static readonly byte[] Paper = [255, 255, 255], Ink = [40, 40, 60], Grid = [225, 225, 232],
        BotDot = [224, 96, 64], BotLine = [60, 170, 110], PersonDot = [123, 97, 255], PersonLine = [230, 80, 170],
        BotTeaching = [240, 180, 160], PersonTeaching = [190, 178, 255];

    /// <summary>One model's measured levels and the curve its levels were chosen for.</summary>
    public sealed record Series(string Name, IReadOnlyList<(int Level, double Words)> Measured, IReadOnlyList<(int Level, double Words)> Curve);

    /// <param name="teachingLevels">The levels before the pack, drawn paler: they follow no curve.</param>
    public static void Write(string path, Series bot, Series person, int teachingLevels)
    {
        var pixels = new byte[Width * Height * 3];
        Fill(pixels, 0, 0, Width, Height, Paper);
        // Both series are pooled so that they share one scale. At least one point is needed, since
        // `Max` throws on an empty list, and the highest level must be above 1 because `X` divides
        // by `maxLevel - 1`.
        var all = bot.Measured.Concat(bot.Curve).Concat(person.Measured).Concat(person.Curve).ToList();
        var maxLevel = all.Max(m => m.Level);
        // Rounds up to an even number at least 1 above the highest value, which leaves headroom
        // and puts the last grid line on the top edge: 7.2 gives 3.6 + 0.5 = 4.1, then 5, then 10.
        var maxWords = Math.Ceiling(all.Max(m => m.Words) / 2 + 0.5) * 2;
        // Level 1 lands on the left edge at 70 and the highest level at 880. `level` is a double,
        // so the division keeps its fraction.
        int X(double level) => Left + (int)Math.Round((level - 1) / (maxLevel - 1) * (Width - Left - Right));
        // Row 0 is the top of the picture, so the height is subtracted: 0 words lie at 470 and
        // `maxWords` at 44.
        int Y(double words) => Height - Bottom - (int)Math.Round(words / maxWords * (Height - Top - Bottom));

        for (var w = 0; w <= maxWords; w += 2)
        {
            Fill(pixels, Left, Y(w), Width - Right, Y(w) + 1, Grid);
            Text(pixels, w.ToString(System.Globalization.CultureInfo.InvariantCulture), Left - 8, Y(w) - 5, alignRight: true);
        }
        for (var l = 10; l <= maxLevel; l += 10)
        {
            Fill(pixels, X(l), Top, X(l) + 1, Height - Bottom, Grid);
            // Two digits take 16 pixels, so ending them 8 to the right of the line centres them
            // under it.
            Text(pixels, l.ToString(System.Globalization.CultureInfo.InvariantCulture), X(l) + 8, Height - Bottom + 10, alignRight: true);
        }
        Fill(pixels, Left, Top, Left + 2, Height - Bottom, Ink);
        Fill(pixels, Left, Height - Bottom, Width - Right, Height - Bottom + 2, Ink);
        Text(pixels, "LEVEL", (Left + Width - Right) / 2 + 20, Height - Bottom + 34, alignRight: true);
        Text(pixels, "WORDS TO WIN", Left - 50, Top - 28, alignRight: false);

        foreach (var (series, dot, pale, line) in new[] { (bot, BotDot, BotTeaching, BotLine), (person, PersonDot, PersonTeaching, PersonLine) })
        {
            // Starts at the second point, as each segment joins a point to the one before; a curve
            // of fewer than two points draws nothing.
            for (var i = 1; i < series.Curve.Count; i++)
                Segment(pixels, X(series.Curve[i - 1].Level), Y(series.Curve[i - 1].Words), X(series.Curve[i].Level), Y(series.Curve[i].Words), line);
            // Runs after the curve so that dots lie on top of it. Each is a 9 by 9 square centred
            // on its point, as the far edges are exclusive.
            foreach (var (level, words) in series.Measured)
                Fill(pixels, X(level) - 4, Y(words) - 4, X(level) + 5, Y(words) + 5, level <= teachingLevels ? pale : dot);
        }

        // The legend, top left inside the plot, where the curves start low.
        var legend = new (byte[] Colour, bool Dot, string Text)[]
        {
            (BotDot, true, "BOT: EVERY WORD, EVERY MOVE IN SIGHT"), (BotLine, false, "BOT: THE CURVE ITS LEVELS WERE CHOSEN FOR"),
            (PersonDot, true, "PERSON: COMMON WORDS OF 3 TO 6 LETTERS, 3 MOVES SEEN A TURN"), (PersonLine, false, "PERSON: ITS CURVE"),
            (BotTeaching, true, "PALER: THE TEACHING LEVELS (BOT, PERSON)"),
        };
        for (var i = 0; i < legend.Length; i++)
        {
            var (x, y) = (Left + 20, Top + 10 + i * 18);
            if (legend[i].Dot) Fill(pixels, x, y, x + 9, y + 9, legend[i].Colour);
            else Fill(pixels, x - 3, y + 3, x + 12, y + 6, legend[i].Colour);
            // Repaints the right four columns of the last swatch in the person's pale colour, so
            // one row explains both. This goes by position: the teaching entry has to stay last in
            // the legend.
            if (i == legend.Length - 1) Fill(pixels, x + 5, y, x + 9, y + 9, PersonTeaching);
            Text(pixels, legend[i].Text, x + 20, y, alignRight: false);
        }

        File.WriteAllBytes(path, Png(pixels));
    }

    /// <summary>
    /// `x1` and `y1` are exclusive. The bounds are clipped to the picture, so a caller may pass a
    /// shape that hangs over an edge; without that, x past the right edge would spill into the next
    /// row.
    /// </summary>
    static void Fill(byte[] pixels, int x0, int y0, int x1, int y1, byte[] colour)
    {
        for (var y = Math.Max(0, y0); y < Math.Min(Height, y1); y++)
        for (var x = Math.Max(0, x0); x < Math.Min(Width, x1); x++)
            colour.CopyTo(pixels, (y * Width + x) * 3);
    }

    static void Segment(byte[] pixels, int x0, int y0, int x1, int y1, byte[] colour)
    {
        // The added 1 keeps the divisor above zero when both ends are the same pixel.
        var steps = Math.Max(Math.Abs(x1 - x0), Math.Abs(y1 - y0)) + 1;
        for (var s = 0; s <= steps; s++)
        {
            // Multiplies before dividing, as whole-number division would otherwise lose the slope.
            // From x 0 to 4 there are 5 steps, giving 0, 0, 1, 2, 3, 4: never more than a pixel at
            // a time, so the 3 by 3 brush leaves no gaps.
            var x = x0 + (x1 - x0) * s / steps;
            var y = y0 + (y1 - y0) * s / steps;
            Fill(pixels, x - 1, y - 1, x + 2, y + 2, colour);
        }
    }

    // Capitals, digits and a little punctuation in 3 × 5 cells, drawn two pixels a cell, row by row from the top.
    static readonly Dictionary<char, string> Glyphs = new()
    {
        ['0'] = "111101101101111", ['1'] = "010110010010111", ['2'] = "111001111100111", ['3'] = "111001111001111", ['4'] = "101101111001001",
        ['5'] = "111100111001111", ['6'] = "111100111101111", ['7'] = "111001001001001", ['8'] = "111101111101111", ['9'] = "111101111001111",
        ['A'] = "010101111101101", ['B'] = "110101110101110", ['C'] = "011100100100011", ['D'] = "110101101101110", ['E'] = "111100110100111",
        ['F'] = "111100110100100", ['G'] = "011100101101011", ['H'] = "101101111101101", ['I'] = "111010010010111", ['J'] = "001001001101010",
        ['K'] = "101101110101101", ['L'] = "100100100100111", ['M'] = "101111111101101", ['N'] = "110101101101101", ['O'] = "010101101101010",
        ['P'] = "110101110100100", ['Q'] = "010101101110011", ['R'] = "110101110101101", ['S'] = "011100010001110", ['T'] = "111010010010010",
        ['U'] = "101101101101111", ['V'] = "101101101101010", ['W'] = "101101111111101", ['X'] = "101101010101101", ['Y'] = "101101010010010",
        ['Z'] = "111001010100111", [' '] = "000000000000000", ['('] = "010100100100010", [')'] = "010001001001010", [','] = "000000000010100",
        ['.'] = "000000000000010", ['-'] = "000000111000000", [':'] = "000010000010000",
    };

    /// <summary>
    /// A character takes 8 pixels, 6 of glyph and 2 of gap, and stands 10 high. Cell 7 is column 1
    /// of row 2, so it is drawn 2 right and 4 down. A character missing from `Glyphs`, such as a
    /// lower-case letter, throws.
    /// </summary>
    static void Text(byte[] pixels, string text, int x, int y, bool alignRight)
    {
        var start = alignRight ? x - text.Length * 8 : x;
        for (var i = 0; i < text.Length; i++)
        for (var cell = 0; cell < 15; cell++)
            if (Glyphs[text[i]][cell] == '1')
                Fill(pixels, start + i * 8 + cell % 3 * 2, y + cell / 3 * 2, start + i * 8 + cell % 3 * 2 + 2, y + cell / 3 * 2 + 2, Ink);
    }

    static byte[] Png(byte[] pixels)
    {
        var raw = new MemoryStream();
        // The compressor has to be disposed before `raw` is read, because closing it writes the
        // last block and the checksum.
        using (var z = new ZLibStream(raw, CompressionLevel.SmallestSize, leaveOpen: true))
            for (var y = 0; y < Height; y++)
            {
                z.WriteByte(0); // no filter
                z.Write(pixels, y * Width * 3, Width * 3);
            }
        var png = new MemoryStream();
        png.Write([137, 80, 78, 71, 13, 10, 26, 10]);
        // The three bytes not set below stay 0, which in PNG means deflate compression, the
        // standard filter method and no interlacing.
        var header = new byte[13];
        BigEndian(header, 0, Width);
        BigEndian(header, 4, Height);
        header[8] = 8; // bits per channel
        header[9] = 2; // RGB
        Chunk(png, "IHDR", header);
        Chunk(png, "IDAT", raw.ToArray());
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    static void Chunk(Stream png, string type, byte[] data)
    {
        var length = new byte[4];
        BigEndian(length, 0, data.Length);
        png.Write(length);
        // The checksum covers the type and the data but not the length, so these two are joined
        // first; the length written above counts the data alone.
        var typed = Encoding.ASCII.GetBytes(type).Concat(data).ToArray();
        png.Write(typed);
        var crc = new byte[4];
        BigEndian(crc, 0, (int)Crc(typed));
        png.Write(crc);
    }

    /// <summary>
    /// PNG stores numbers with the highest byte first: 900 becomes 0, 0, 3, 132. A checksum cast to
    /// a negative int keeps its bits, so its bytes come out right.
    /// </summary>
    static void BigEndian(byte[] b, int at, int v) => (b[at], b[at + 1], b[at + 2], b[at + 3]) = ((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);

    /// <summary>
    /// The CRC-32 that PNG prescribes, worked out bit by bit without a table: it starts from all
    /// ones, takes the lowest bit first and is inverted at the end. Readers reject or report a
    /// chunk whose value differs.
    /// </summary>
    static uint Crc(byte[] data)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var b in data)
        {
            crc ^= b;
            for (var k = 0; k < 8; k++) crc = (crc & 1) != 0 ? 0xEDB88320u ^ (crc >> 1) : crc >> 1;
        }
        return ~crc;
    }
}
