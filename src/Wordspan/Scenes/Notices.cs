/*
 * Builds a canvas of its own at sort order 20, holding a banner that starts hidden, and hands that
 * banner to a SaveNotice component on the root.
 */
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
        var banner = root.Ui("Save Notice", Make.Top, new Vec2(0, 130), new Vec2(480, 84)).Hidden();
        // Lets presses through to the controls it covers, unlike an image with the default
        // blocking.
        banner.Image("rounded", Look.Invalid, blocks: false);
        banner.Ui("Title", Make.Center, new Vec2(0, -16), new Vec2(460, 32)).Text("Progress is not being saved", TextSizes.Label, Rgba.White, bold: true);
        banner.Ui("Detail", Make.Center, new Vec2(0, 18), new Vec2(460, 30)).Text("wordspan.log in the data folder says why", TextSizes.Least, Rgba.White);
        root.AddComponent<SaveNotice>().banner = banner;
    }
}
