using Wordspan.Engine;

namespace Wordspan.Scenes;

/// <summary>The game's colours: warm paper tiles on soft skies, mint for fixed letters, one accent per badge.</summary>
static class Look
{
    public static readonly Rgba Ink = Rgba.Hex(0x2B2D42);
    public static readonly Rgba InkSoft = Rgba.Hex(0x4A4D63);
    public static readonly Rgba Paper = Rgba.Hex(0xFFF6E5);
    public static readonly Rgba PaperEdge = Rgba.Hex(0xF2D9B3);
    public static readonly Rgba Mint = Rgba.Hex(0x8FD9C9);
    public static readonly Rgba MintEdge = Rgba.Hex(0x4FB3A0);
    public static readonly Rgba Stone = Rgba.Hex(0x8A8F96);
    public static readonly Rgba StoneEdge = Rgba.Hex(0x666B73);
    public static readonly Rgba Double = Rgba.Hex(0x2052B5);
    public static readonly Rgba Triple = Rgba.Hex(0xAE2373);
    public static readonly Rgba Valid = Rgba.Hex(0x1E9E62);
    public static readonly Rgba Invalid = Rgba.Hex(0xD6353B);
    public static readonly Rgba Accent = Rgba.Hex(0xEB6417);
    public static readonly Rgba AccentDark = Rgba.Hex(0xE06A1B);
    public static readonly Rgba Gold = Rgba.Hex(0xFFC53D);
    public static readonly Rgba Cell = new(1, 1, 1, 0.42f);
    public static readonly Rgba CellCorner = new(1, 1, 1, 0.6f);
    public static readonly Rgba Marker = new(1, 1, 1, 0.85f);
    public static readonly Rgba Panel = new(1, 1, 1, 0.92f);
    public static readonly Rgba Shade = new(0.08f, 0.07f, 0.15f, 0.55f);
    public static readonly Rgba PowerUp = Rgba.Hex(0x7B61FF);
    public static readonly Rgba Star = Rgba.Hex(0xFFC93C);

    /// <summary>One skin: the sky behind the board, two soft shapes drifting in it, and the ramp its letters take.</summary>
    public sealed record Skin(string Name, Rgba Sky, Rgba Horizon, Rgba Bubble, ColorRamp Letters);

    // The first skin's ramp also gives the colour of every fixed piece (sampled at 1): mint, like the start letters.
    public static readonly Skin[] Skins =
    [
        new("Meadow", Rgba.Hex(0xA8E6CF), Rgba.Hex(0xDCEDC1), new Rgba(1, 1, 1, 0.25f), new ColorRamp(Mint, Mint)),
        new("Dusk", Rgba.Hex(0xB8A1E8), Rgba.Hex(0xFFC8A2), new Rgba(1, 1, 1, 0.22f), new ColorRamp(Rgba.Hex(0xC9B6F2), Rgba.Hex(0xFFB38A))),
        new("Lagoon", Rgba.Hex(0x7EC8E3), Rgba.Hex(0xC3F0F7), new Rgba(1, 1, 1, 0.25f), new ColorRamp(Rgba.Hex(0x9ADCF0), Rgba.Hex(0x5BC0DE))),
    ];
}
