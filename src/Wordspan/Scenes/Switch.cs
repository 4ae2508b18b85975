using Wordspan.Engine;

namespace Wordspan.Scenes;

/// <summary>The on/off pill of a setting's switch: "Off" on grey, and over it "On" on green while the switch is on.</summary>
static class Switch
{
    static readonly Vec2 Size = new(60, 40);

    /// <summary>Puts the pill on <paramref name="o"/> at <paramref name="at"/> and makes <paramref name="o"/> the switch.</summary>
    public static Toggle Pill(SceneObject o, Vec2 at)
    {
        var toggle = o.AddComponent<Toggle>();
        var off = o.Ui("Off", Make.Center, at, Size);
        off.Image("rounded", Look.Ink.WithAlpha(0.12f), blocks: false);
        off.Ui("Caption", Make.Center, Vec2.Zero, Size).Text("Off", TextSizes.Least, Look.InkSoft, bold: true);
        var on = o.Ui("On", Make.Center, at, Size);
        on.Image("rounded", Look.Valid, blocks: false);
        on.Ui("Caption", Make.Center, Vec2.Zero, Size).Text("On", TextSizes.Least, Rgba.White, bold: true);
        toggle.Graphic = on;
        return toggle;
    }
}
