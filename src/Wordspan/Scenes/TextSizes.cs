namespace Wordspan.Scenes;

/// <summary>
/// The sizes of the interface's type, in reference pixels, in one place. A size is the font's line height, and
/// its capitals stand 0.52 of it: <see cref="Least"/> keeps 12 pixels of ink wherever the interface keeps its
/// reference size (the reference window, and the HUD and cards of a wide one).
/// </summary>
static class TextSizes
{
    /// <summary>Small print a player still reads: captions, counts, names, glosses.</summary>
    public const float Least = 24;

    /// <summary>Captions of the smaller buttons and short lines.</summary>
    public const float Label = 26;
}
