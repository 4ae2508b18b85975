using Wordspan.Engine;
using Wordspan.UI;

namespace Wordspan.Scenes;

/// <summary>Messages from the machine, on a canvas above every other one, in both scenes.</summary>
static class Notices
{
    public static void Create(Scene scene)
    {
        var root = scene.CreateObject("Notices");
        root.Canvas(sortOrder: 20);
        var banner = root.Ui("Save Notice", Make.Top, new Vec2(0, 130), new Vec2(440, 76)).Hidden();
        banner.Image("rounded", Look.Invalid, blocks: false);
        banner.Ui("Title", Make.Center, new Vec2(0, -13), new Vec2(420, 30)).Text("Progress is not being saved", 22, Rgba.White, bold: true);
        banner.Ui("Detail", Make.Center, new Vec2(0, 17), new Vec2(420, 24)).Text("wordspan.log in the data folder says why", 16, Rgba.White);
        root.AddComponent<SaveNotice>().banner = banner;
    }
}
