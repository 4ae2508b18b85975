using Wordspan.Engine;
using Wordspan.UI;

namespace Wordspan.Scenes;

/// <summary>The skin picker as a panel of its own over any screen, made last so that it lies on top: a title, a close button and one entry per skin.</summary>
static class SkinPickerPanel
{
    const float EntryHeight = 96, EntryPitch = 108, Top = 96;

    public static SkinPicker Create(SceneObject root)
    {
        var skins = Look.Skins;
        var holder = root.Ui("Skin Picker", Make.Center, Vec2.Zero, new Vec2(4000, 4000)).Hidden();
        holder.Image(null, Look.Shade);
        // Until it is closed, nothing behind it takes a press or a key.
        holder.AddComponent<Modal>();
        var picker = holder.AddComponent<SkinPicker>();
        holder.AddComponent<EscapeCloses>().close = picker.Close;
        var panel = holder.Ui("Panel", Make.Center, Vec2.Zero, new Vec2(480, Top + skins.Length * EntryPitch + 20));
        panel.Image("rounded", Look.Paper);
        panel.Ui("Title", Make.Top, new Vec2(0, 46), new Vec2(400, 40)).Text("Skins", 30, Look.Ink, bold: true);
        panel.Button("Close", Make.TopRight, new Vec2(-34, 34), new Vec2(44, 44), "×", Look.Ink.WithAlpha(0.08f), Look.Ink, 28, picker.Close);
        picker.entries = new SkinDisplay[skins.Length];
        picker.states = new TextLabel[skins.Length];
        for (var i = 0; i < skins.Length; i++)
        {
            var skin = i;
            var entry = panel.Button(skins[i].Name, Make.Top, new Vec2(0, Top + i * EntryPitch + EntryHeight / 2), new Vec2(440, EntryHeight), "",
                Rgba.White, Look.Ink, 1, () => picker.Choose(skin));
            var o = entry.SceneObject;
            var display = o.AddComponent<SkinDisplay>();
            display.background = entry;
            display.selectedColor = Look.Accent.WithAlpha(0.28f);
            // An unlocked skin shows its sky whole; a locked one only its outline.
            (display.unlocked, display.locked) = (new Sprite("circle"), new Sprite("frame"));
            var sky = o.Ui("Sky", Make.Center, new Vec2(-170, 0), new Vec2(68, 68));
            display.image = sky.Image("circle", skins[i].Sky, blocks: false);
            sky.Ui("Horizon", Make.Bottom, new Vec2(0, -17), new Vec2(58, 26)).Image("circle", skins[i].Horizon, blocks: false);
            o.Ui("Name", Make.Center, new Vec2(40, -14), new Vec2(330, 32)).Text(skins[i].Name, 26, Look.Ink, bold: true, TextAlign.Left);
            picker.states[i] = o.Ui("State", Make.Center, new Vec2(40, 18), new Vec2(330, 30)).Text("", TextSizes.Least, Look.InkSoft, bold: false, TextAlign.Left);
            picker.entries[i] = display;
        }
        return picker;
    }
}
