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

    /// <summary>Empty pixels around each glyph in the atlas, raylib's own choice, so that filtering never bleeds a neighbour in.</summary>
    const int GlyphPadding = 4;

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

    /// <summary>Rasterises the face at <paramref name="size"/> into an atlas, as raylib's own font loading does, with its mipmaps made on the CPU.</summary>
    static GlyphFont Load(byte[]? data, int size)
    {
        if (data is null) return new GlyphFont(GetFontDefault(), owned: false);
        var font = new Font { BaseSize = size, GlyphCount = Codepoints.Length, GlyphPadding = GlyphPadding };
        fixed (byte* bytes = data)
        fixed (int* codepoints = Codepoints)
            font.Glyphs = LoadFontData(bytes, data.Length, size, codepoints, Codepoints.Length, FontType.Default);
        if (font.Glyphs is null) return new GlyphFont(GetFontDefault(), owned: false);
        Rectangle* recs;
        var atlas = GenImageFontAtlas(font.Glyphs, &recs, font.GlyphCount, size, GlyphPadding, 0);
        font.Recs = recs;
        font.Texture = MipmappedTexture.Upload(atlas);
        return new GlyphFont(font, owned: true);
    }

    public void Dispose()
    {
        foreach (var font in loaded) font?.Unload();
        Array.Clear(loaded);
    }
}
