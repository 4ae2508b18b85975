/*
 * Builds the pause menu on one hidden holder, so that its shade, Modal, PauseMenu and Escape
 * handling are switched on and off together with the card. The Resume button and Escape share one
 * handler.
 */
using Wordspan.Engine;
using Wordspan.UI;

namespace Wordspan.Scenes;

/// <summary>The pause menu over a level: a card with Resume, Settings and Home on the shade.</summary>
static class PausePanel
{
    public static PauseMenu Create(SceneObject layer, UiManager ui)
    {
        var holder = layer.Ui("Pause", Make.Center, Vec2.Zero, new Vec2(4000, 4000)).Hidden();
        // Blocks the pointer by default, so presses beside the card stop here.
        holder.Image(null, Look.Shade);
        holder.AddComponent<Modal>();
        var menu = holder.AddComponent<PauseMenu>();
        menu.ui = ui;
        holder.AddComponent<EscapeCloses>().close = menu.Resume;
        // Offsets are to button centres: Resume spans 96 to 176, Settings 194 to 258, Home 272 to
        // 336, leaving 36 below.
        var card = holder.Ui("Card", Make.Center, Vec2.Zero, new Vec2(400, 372));
        card.Image("rounded", Look.Paper);
        card.Ui("Title", Make.Top, new Vec2(0, 52), new Vec2(360, 44)).Text("Paused", 34, Look.Ink, bold: true);
        card.Button("Resume", Make.Top, new Vec2(0, 136), new Vec2(320, 80), "Resume", Look.Accent, Rgba.White, 32, menu.Resume).FocusFirst = true;
        card.Button("Settings", Make.Top, new Vec2(0, 226), new Vec2(320, 64), "Settings", Look.Ink.WithAlpha(0.08f), Look.Ink, TextSizes.Label, menu.OpenSettings);
        card.Button("Home", Make.Top, new Vec2(0, 304), new Vec2(320, 64), "Home", Look.Ink.WithAlpha(0.08f), Look.Ink, TextSizes.Label, menu.Home);
        return menu;
    }
}
