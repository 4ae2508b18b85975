using System.Text;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Wordspan.Desktop.Rendering;

/// <summary>
/// One rasterised font and the glyph quads of a line of text, measured and drawn from managed strings
/// (no native copy of the text) in a flat frame with y down, one unit per pixel of <see cref="Size"/> text.
/// </summary>
internal sealed unsafe class GlyphFont
{
    readonly Font font;
    readonly bool owned;
    /// <summary>Glyph index by codepoint for the codepoints loaded; anything else draws as '?'.</summary>
    readonly Dictionary<int, int> glyphs = [];
    readonly int fallback;

    public GlyphFont(Font font, bool owned)
    {
        this.font = font;
        this.owned = owned;
        for (var i = 0; i < font.GlyphCount; i++) glyphs.TryAdd(font.Glyphs[i].Value, i);
        fallback = glyphs.GetValueOrDefault('?');
        var capital = font.Recs[Index('H')];
        CapCentre = (font.Glyphs[Index('H')].OffsetY + capital.Height / 2) / font.BaseSize;
        CapHeight = (float)capital.Height / font.BaseSize;
        var descender = font.Glyphs[Index('p')];
        Descent = (descender.OffsetY + font.Recs[Index('p')].Height - font.Glyphs[Index('H')].OffsetY - capital.Height) / font.BaseSize;
    }

    public int Size => font.BaseSize;

    /// <summary>The middle of a capital letter, below the top of the line, as a share of the font size: what looks centred.</summary>
    public float CapCentre { get; }

    /// <summary>How tall a capital stands, as a share of the font size.</summary>
    public float CapHeight { get; }

    /// <summary>How far a descender (p, g) reaches below the capitals' foot, as a share of the font size.</summary>
    public float Descent { get; }

    int Index(int codepoint) => glyphs.TryGetValue(codepoint, out var index) ? index : fallback;

    /// <summary>The width of <paramref name="text"/> drawn <paramref name="size"/> units high.</summary>
    public float Measure(string text, float size)
    {
        var width = 0f;
        foreach (var rune in text.EnumerateRunes()) width += Advance(Index(rune.Value));
        return width * size / font.BaseSize;
    }

    /// <summary>Draws one line with the top-left of its line box at (x, y), <paramref name="size"/> units high.</summary>
    public void Draw(string text, float x, float y, float size, Color tint, bool world)
    {
        var scale = size / font.BaseSize;
        var pad = font.GlyphPadding;
        var (atlasWidth, atlasHeight) = ((float)font.Texture.Width, (float)font.Texture.Height);
        Quads.Begin(font.Texture.Id, tint, world);
        foreach (var rune in text.EnumerateRunes())
        {
            var index = Index(rune.Value);
            if (!Rune.IsWhiteSpace(rune))
            {
                var glyph = font.Glyphs[index];
                var source = font.Recs[index];
                var (left, top) = (x + (glyph.OffsetX - pad) * scale, y + (glyph.OffsetY - pad) * scale);
                Quads.Add(left, top, left + (source.Width + 2 * pad) * scale, top + (source.Height + 2 * pad) * scale,
                    (source.X - pad) / atlasWidth, (source.Y - pad) / atlasHeight,
                    (source.X + source.Width + pad) / atlasWidth, (source.Y + source.Height + pad) / atlasHeight);
            }
            x += Advance(index) * scale;
        }
        Quads.End();
    }

    float Advance(int index) => font.Glyphs[index].AdvanceX != 0 ? font.Glyphs[index].AdvanceX : font.Recs[index].Width;

    public void Unload()
    {
        if (owned) UnloadFont(font);
    }
}
