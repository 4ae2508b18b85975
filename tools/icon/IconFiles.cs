using System.Buffers.Binary;
using static Raylib_cs.Raylib;

namespace Wordspan.IconMaker;

/// <summary>
/// The icon's files, made from the largest picture: PNGs of each size (the window's icons and the Linux desktop's),
/// a Windows .ico and a macOS .icns. Both hold PNGs, which every Windows since Vista and every macOS since 10.7 reads.
/// </summary>
internal static class IconFiles
{
    public static readonly int[] PngSizes = [16, 24, 32, 48, 64, 128, 256, 512];
    static readonly int[] IcoSizes = [16, 24, 32, 48, 64, 256];

    /// <summary>macOS's icon types by size in pixels; the "@2x" types of a size reuse the PNG of twice its size.</summary>
    static readonly (string Type, int Pixels)[] IcnsEntries =
    [
        ("icp4", 16), ("icp5", 32), ("icp6", 64), ("ic07", 128), ("ic08", 256), ("ic09", 512),
        ("ic11", 32), ("ic12", 64), ("ic13", 256), ("ic14", 512),
    ];

    public static IReadOnlyList<string> Write(Raylib_cs.Image largest, string folder)
    {
        var pngs = new Dictionary<int, byte[]>();
        var written = new List<string>();
        foreach (var size in PngSizes)
        {
            var path = Path.Combine(folder, $"wordspan-{size}.png");
            var image = ImageCopy(largest);
            ImageResize(ref image, size, size);
            if (!ExportImage(image, path)) throw new IOException($"Cannot write {path}.");
            UnloadImage(image);
            pngs[size] = File.ReadAllBytes(path);
            written.Add(path);
        }
        written.Add(WriteFile(Path.Combine(folder, "wordspan.ico"), Ico(IcoSizes.Select(size => (size, pngs[size])).ToList())));
        written.Add(WriteFile(Path.Combine(folder, "wordspan.icns"), Icns([.. IcnsEntries.Select(e => (e.Type, pngs[e.Pixels]))])));
        return written;
    }

    static string WriteFile(string path, byte[] bytes)
    {
        File.WriteAllBytes(path, bytes);
        return path;
    }

    /// <summary>An icon directory (reserved, type 1, count), one 16-byte entry per image, then the images.</summary>
    static byte[] Ico(IReadOnlyList<(int Size, byte[] Png)> images)
    {
        var header = 6 + 16 * images.Count;
        var file = new byte[header + images.Sum(i => i.Png.Length)];
        var span = file.AsSpan();
        BinaryPrimitives.WriteUInt16LittleEndian(span[2..], 1);
        BinaryPrimitives.WriteUInt16LittleEndian(span[4..], (ushort)images.Count);
        var offset = header;
        for (var i = 0; i < images.Count; i++)
        {
            var (size, png) = images[i];
            var entry = span[(6 + 16 * i)..];
            // A width or height of 256 is written as 0.
            entry[0] = entry[1] = (byte)(size % 256);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[4..], 1); // colour planes
            BinaryPrimitives.WriteUInt16LittleEndian(entry[6..], 32); // bits per pixel
            BinaryPrimitives.WriteUInt32LittleEndian(entry[8..], (uint)png.Length);
            BinaryPrimitives.WriteUInt32LittleEndian(entry[12..], (uint)offset);
            png.CopyTo(span[offset..]);
            offset += png.Length;
        }
        return file;
    }

    /// <summary>"icns" and the file's length, then each image as its type, its length with this header, and its data.</summary>
    static byte[] Icns(IReadOnlyList<(string Type, byte[] Png)> images)
    {
        var file = new byte[8 + images.Sum(i => 8 + i.Png.Length)];
        var span = file.AsSpan();
        "icns"u8.CopyTo(span);
        BinaryPrimitives.WriteUInt32BigEndian(span[4..], (uint)file.Length);
        var offset = 8;
        foreach (var (type, png) in images)
        {
            System.Text.Encoding.ASCII.GetBytes(type).CopyTo(span[offset..]);
            BinaryPrimitives.WriteUInt32BigEndian(span[(offset + 4)..], (uint)(8 + png.Length));
            png.CopyTo(span[(offset + 8)..]);
            offset += 8 + png.Length;
        }
        return file;
    }
}
