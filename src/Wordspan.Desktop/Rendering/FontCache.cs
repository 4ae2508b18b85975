using Raylib_cs;
using Wordspan.Engine;
using static Raylib_cs.Raylib;

namespace Wordspan.Desktop.Rendering;

/// <summary>
/// The game's two font faces, rasterised at a ladder of pixel sizes on first use, so that text of any size is
/// drawn from glyphs at most a step larger than needed: crisp, never blown up from a small atlas.
/// </summary>
internal sealed unsafe class FontCache : IDisposable
{
    public const string RegularFace = "Nunito-SemiBold";
    public const string BoldFace = "Nunito-ExtraBold";

    static readonly int[] Sizes = [16, 20, 24, 32, 40, 48, 64, 80, 96, 128, 160];

    /// <summary>Printable ASCII and Latin-1 (accents, ×, °, …) plus typographic quotes, dashes, bullet and ellipsis.</summary>
    static readonly int[] Codepoints =
        [.. Enumerable.Range(0x20, 0x5F), .. Enumerable.Range(0xA0, 0x60), 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026];

    readonly byte[]?[] faceData;
    readonly GlyphFont?[,] loaded;

    public FontCache(ResourceStore resources, Log log)
    {
        faceData = [resources.TryLoadBytes(RegularFace), resources.TryLoadBytes(BoldFace)];
        string[] names = [RegularFace, BoldFace];
        for (var f = 0; f < names.Length; f++)
            if (faceData[f] is null) log.Warning($"The font '{names[f]}' is missing from the game's resources; raylib's own font is used.");
        loaded = new GlyphFont?[faceData.Length, Sizes.Length];
    }

    /// <summary>The font to draw text <paramref name="pixelSize"/> pixels high on the framebuffer.</summary>
    public GlyphFont Get(bool bold, float pixelSize)
    {
        var face = bold ? 1 : 0;
        var step = 0;
        while (step < Sizes.Length - 1 && Sizes[step] < pixelSize) step++;
        return loaded[face, step] ??= Load(faceData[face], Sizes[step]);
    }

    static GlyphFont Load(byte[]? data, int size)
    {
        if (data is null) return new GlyphFont(GetFontDefault(), owned: false);
        Font font;
        fixed (byte* bytes = data)
        fixed (int* codepoints = Codepoints)
        {
            var type = stackalloc sbyte[] { (sbyte)'.', (sbyte)'t', (sbyte)'t', (sbyte)'f', 0 };
            font = LoadFontFromMemory(type, bytes, data.Length, size, codepoints, Codepoints.Length);
        }
        GenTextureMipmaps(ref font.Texture);
        SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return new GlyphFont(font, owned: true);
    }

    public void Dispose()
    {
        foreach (var font in loaded) font?.Unload();
        Array.Clear(loaded);
    }
}
