using Raylib_cs;

namespace Wordspan.Desktop.Tests.Readability;

/// <summary>
/// How a pixel looks to a player: the relative luminance of its colour in full colour vision (what greyscale keeps),
/// or as one of the three dichromacies sees it. The dichromacies are the full-severity matrices of Machado, Oliveira
/// and Fernandes, "A Physiologically-based Model for Simulation of Color Vision Deficiency", IEEE Transactions on
/// Visualization and Computer Graphics 15(6), 2009, applied to linear RGB. Luminance and contrast are WCAG 2's.
/// </summary>
public sealed record Vision(string Name, float[]? Matrix)
{
    public static readonly Vision Greyscale = new("greyscale", null);
    public static readonly Vision Protanopia = new("protanopia", [0.152286f, 1.052583f, -0.204868f, 0.114503f, 0.786281f, 0.099216f, -0.003882f, -0.048116f, 1.051998f]);
    public static readonly Vision Deuteranopia = new("deuteranopia", [0.367322f, 0.860646f, -0.227968f, 0.280085f, 0.672501f, 0.047413f, -0.011820f, 0.042940f, 0.968881f]);
    public static readonly Vision Tritanopia = new("tritanopia", [1.255528f, -0.076749f, -0.178779f, -0.078411f, 0.930809f, 0.147602f, 0.004733f, 0.691367f, 0.303900f]);

    public static readonly Vision[] All = [Greyscale, Protanopia, Deuteranopia, Tritanopia];

    static readonly float[] Linear = [.. Enumerable.Range(0, 256).Select(v => v / 255f).Select(c => c <= 0.04045f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f))];

    /// <summary>The relative luminance, 0 (black) to 1 (white), of <paramref name="c"/> as this vision sees it.</summary>
    public float Luminance(Color c)
    {
        var (r, g, b) = (Linear[c.R], Linear[c.G], Linear[c.B]);
        if (Matrix is { } m)
            (r, g, b) = (Clamp(m[0] * r + m[1] * g + m[2] * b), Clamp(m[3] * r + m[4] * g + m[5] * b), Clamp(m[6] * r + m[7] * g + m[8] * b));
        return 0.2126f * r + 0.7152f * g + 0.0722f * b;
    }

    static float Clamp(float v) => Math.Clamp(v, 0, 1);

    /// <summary>The contrast ratio of two luminances: 1 (alike) to 21 (black on white).</summary>
    public static float Contrast(float a, float b) => (MathF.Max(a, b) + 0.05f) / (MathF.Min(a, b) + 0.05f);

    public override string ToString() => Name;
}
