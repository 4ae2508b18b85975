using System.IO.Compression;
using System.Text;

namespace Wordspan.LevelMaker;

/// <summary>
/// The plot of docs/levels.md: difficulty (words the bot needs) against level number, the measured levels as
/// dots and the curve they were chosen for as a line, with numbered axes. Written as a PNG by hand: the tools
/// have no drawing library, and a chart needs only pixels, a deflate stream and a CRC.
/// </summary>
static class Chart
{
    const int Width = 900, Height = 480, Left = 60, Right = 20, Top = 20, Bottom = 50;

    static readonly byte[] Paper = [255, 255, 255], Ink = [40, 40, 60], Grid = [225, 225, 232], Dot = [224, 96, 64], Teach = [90, 150, 220], Line = [60, 170, 110];

    public static void Write(string path, IReadOnlyList<(int Level, double Words)> measured, IReadOnlyList<(int Level, double Words)> target)
    {
        var pixels = new byte[Width * Height * 3];
        Fill(pixels, 0, 0, Width, Height, Paper);
        var maxLevel = measured.Max(m => m.Level);
        var maxWords = Math.Ceiling(measured.Concat(target).Max(m => m.Words) / 2 + 0.5) * 2;
        int X(double level) => Left + (int)Math.Round((level - 1) / (maxLevel - 1) * (Width - Left - Right));
        int Y(double words) => Height - Bottom - (int)Math.Round(words / maxWords * (Height - Top - Bottom));

        for (var w = 0; w <= maxWords; w += 2)
        {
            Fill(pixels, Left, Y(w), Width - Right, Y(w) + 1, Grid);
            Number(pixels, w, Left - 8, Y(w) - 3, alignRight: true);
        }
        for (var l = 10; l <= maxLevel; l += 10)
        {
            Fill(pixels, X(l), Top, X(l) + 1, Height - Bottom, Grid);
            Number(pixels, l, X(l) + 4, Height - Bottom + 10, alignRight: true);
        }
        Fill(pixels, Left, Top, Left + 2, Height - Bottom, Ink);
        Fill(pixels, Left, Height - Bottom, Width - Right, Height - Bottom + 2, Ink);

        for (var i = 1; i < target.Count; i++)
            Segment(pixels, X(target[i - 1].Level), Y(target[i - 1].Words), X(target[i].Level), Y(target[i].Words), Line);
        var firstTarget = target.Count > 0 ? target.Min(t => t.Level) : int.MaxValue;
        foreach (var (level, words) in measured)
            Fill(pixels, X(level) - 4, Y(words) - 4, X(level) + 5, Y(words) + 5, level < firstTarget ? Teach : Dot);

        File.WriteAllBytes(path, Png(pixels));
    }

    static void Fill(byte[] pixels, int x0, int y0, int x1, int y1, byte[] colour)
    {
        for (var y = Math.Max(0, y0); y < Math.Min(Height, y1); y++)
        for (var x = Math.Max(0, x0); x < Math.Min(Width, x1); x++)
            colour.CopyTo(pixels, (y * Width + x) * 3);
    }

    static void Segment(byte[] pixels, int x0, int y0, int x1, int y1, byte[] colour)
    {
        var steps = Math.Max(Math.Abs(x1 - x0), Math.Abs(y1 - y0)) + 1;
        for (var s = 0; s <= steps; s++)
        {
            var x = x0 + (x1 - x0) * s / steps;
            var y = y0 + (y1 - y0) * s / steps;
            Fill(pixels, x - 1, y - 1, x + 2, y + 2, colour);
        }
    }

    // Digits 0-9 in 3 × 5 cells, drawn two pixels a cell.
    static readonly string[] Digits = ["111101101101111", "010110010010111", "111001111100111", "111001111001111", "101101111001001",
        "111100111001111", "111100111101111", "111001001001001", "111101111101111", "111101111001111"];

    static void Number(byte[] pixels, int value, int x, int y, bool alignRight)
    {
        var text = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var start = alignRight ? x - text.Length * 8 : x;
        for (var i = 0; i < text.Length; i++)
        for (var cell = 0; cell < 15; cell++)
            if (Digits[text[i] - '0'][cell] == '1')
                Fill(pixels, start + i * 8 + cell % 3 * 2, y + cell / 3 * 2, start + i * 8 + cell % 3 * 2 + 2, y + cell / 3 * 2 + 2, Ink);
    }

    static byte[] Png(byte[] pixels)
    {
        var raw = new MemoryStream();
        using (var z = new ZLibStream(raw, CompressionLevel.SmallestSize, leaveOpen: true))
            for (var y = 0; y < Height; y++)
            {
                z.WriteByte(0); // no filter
                z.Write(pixels, y * Width * 3, Width * 3);
            }
        var png = new MemoryStream();
        png.Write([137, 80, 78, 71, 13, 10, 26, 10]);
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
        var typed = Encoding.ASCII.GetBytes(type).Concat(data).ToArray();
        png.Write(typed);
        var crc = new byte[4];
        BigEndian(crc, 0, (int)Crc(typed));
        png.Write(crc);
    }

    static void BigEndian(byte[] b, int at, int v) => (b[at], b[at + 1], b[at + 2], b[at + 3]) = ((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);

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
