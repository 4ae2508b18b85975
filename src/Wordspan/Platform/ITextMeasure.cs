namespace Wordspan.Platform;

/// <summary>How wide the host draws a line of text at a size, in the units of that size: for text laid out in
/// lines before it is drawn. Where no host font is loaded (headless runs, tests), <see cref="Estimate"/> stands in.</summary>
public interface ITextMeasure
{
    float Width(string text, float size, bool bold);

    /// <summary>About the width of the game's font: wide enough that a line it breaks is rarely far from the drawn one.</summary>
    public static readonly ITextMeasure Estimate = new EstimatedMeasure();

    sealed class EstimatedMeasure : ITextMeasure
    {
        public float Width(string text, float size, bool bold) => text.Length * size * (bold ? 0.62f : 0.56f);
    }
}
