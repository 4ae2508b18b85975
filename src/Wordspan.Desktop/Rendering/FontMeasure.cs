using Wordspan.Platform;

namespace Wordspan.Desktop.Rendering;

/// <summary>Text widths from the fonts the renderer draws with, for text that the game breaks into lines itself.</summary>
internal sealed class FontMeasure(FontCache fonts) : ITextMeasure
{
    /// <summary>The raster measured: widths scale with the size, and one raster serves every size.</summary>
    const float MeasuredPixels = 32;

    public float Width(string text, float size, bool bold) => fonts.Get(bold, MeasuredPixels).Measure(text, size);
}
