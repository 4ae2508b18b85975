using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Wordspan.Desktop.Tests;

/// <summary>The pixels of a picture, read with raylib's image loader (plain CPU code, no window needed).</summary>
internal sealed unsafe class PixelImage
{
    readonly Color[] pixels;

    PixelImage(Image image)
    {
        (Width, Height) = (image.Width, image.Height);
        var colours = LoadImageColors(image);
        pixels = new ReadOnlySpan<Color>(colours, Width * Height).ToArray();
        UnloadImageColors(colours);
        UnloadImage(image);
    }

    public int Width { get; }
    public int Height { get; }

    public static PixelImage Load(string path)
    {
        Assert.True(File.Exists(path), $"{path} was not written");
        var image = LoadImage(path);
        Assert.True(IsImageValid(image), $"{path} is not a readable PNG");
        return new PixelImage(image);
    }

    /// <summary>What has been drawn so far this frame; call before EndDrawing.</summary>
    public static PixelImage FromScreen()
    {
        Rlgl.DrawRenderBatchActive();
        return new PixelImage(LoadImageFromScreen());
    }

    /// <summary>The pixels of a texture; an offscreen picture is stored bottom row first.</summary>
    public static PixelImage FromTexture(Texture2D texture, bool bottomUp)
    {
        var image = LoadImageFromTexture(texture);
        if (bottomUp) ImageFlipVertical(ref image);
        return new PixelImage(image);
    }

    public Color this[float x, float y] => pixels[(int)y * Width + (int)x];

    /// <summary>How far each pixel is from the same pixel of <paramref name="other"/>: the largest of the three channels' differences.</summary>
    public byte[] Difference(PixelImage other)
    {
        Assert.Equal((Width, Height), (other.Width, other.Height));
        var difference = new byte[pixels.Length];
        for (var i = 0; i < pixels.Length; i++)
        {
            var (p, q) = (pixels[i], other.pixels[i]);
            difference[i] = (byte)Math.Max(Math.Abs(p.R - q.R), Math.Max(Math.Abs(p.G - q.G), Math.Abs(p.B - q.B)));
        }
        return difference;
    }

    /// <summary>How many pixels have each colour, by colour packed as 0xRRGGBBAA.</summary>
    public Dictionary<uint, int> CountColours()
    {
        var counts = new Dictionary<uint, int>();
        foreach (var c in pixels)
        {
            var key = (uint)(c.R << 24 | c.G << 16 | c.B << 8 | c.A);
            counts[key] = counts.GetValueOrDefault(key) + 1;
        }
        return counts;
    }
}
