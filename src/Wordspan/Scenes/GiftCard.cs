using Wordspan.Engine;
using Wordspan.UI;

namespace Wordspan.Scenes;

/// <summary>The reveal of a gift on the game-over card: a card of the accent colour over the gift caption and bar, with the new skin's sky in it.</summary>
static class GiftCard
{
    /// <summary>The reveal, hidden, over the gift bar <paramref name="track"/> and the caption above it, wherever the card puts them.</summary>
    public static GiftReveal Create(SceneObject track, UiManager ui)
    {
        var o = track.Ui("Gift Reveal", Make.Center, new Vec2(0, -8), new Vec2(440, 70)).Hidden();
        o.Image("rounded", Look.Accent, blocks: false);
        var reveal = track.AddComponent<GiftReveal>();
        reveal.card = o;
        var sky = o.Ui("Sky", Make.Center, new Vec2(-176, 0), new Vec2(56, 56));
        reveal.sky = sky.Image("circle", Rgba.White, blocks: false);
        reveal.horizon = sky.Ui("Horizon", Make.Bottom, new Vec2(0, -15), new Vec2(54, 26)).Image("circle", Rgba.White, blocks: false);
        reveal.title = o.Ui("Title", Make.Center, new Vec2(34, -13), new Vec2(350, 30)).Text("", 24, Rgba.White, bold: true);
        reveal.detail = o.Ui("Detail", Make.Center, new Vec2(34, 14), new Vec2(350, 30)).Text("", TextSizes.Least, Rgba.White);
        reveal.textBesideSky = 34;
        reveal.bar = ui.giftProgressBar;
        reveal.percent = ui._progresPercent;
        reveal.skinNames = [.. Look.Skins.Select(s => s.Name)];
        reveal.skies = [.. Look.Skins.Select(s => s.Sky)];
        reveal.horizons = [.. Look.Skins.Select(s => s.Horizon)];
        return reveal;
    }
}
