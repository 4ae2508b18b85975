using Wordspan.About;
using Wordspan.Engine;
using Wordspan.UI;

namespace Wordspan.Scenes;

/// <summary>
/// The About page: the game's version, then its licence and the notices of the work it carries, in one list that
/// scrolls as the level map does (<see cref="MapScroller"/>). Home or Escape goes back.
/// </summary>
public static class AboutScene
{
    const float Top = 150;

    public static void Build(Scene scene)
    {
        var world = scene.World;
        Scenery.MenuCamera(scene);

        var root = scene.CreateObject("Interface");
        var canvas = root.Canvas();
        var list = root.Ui("Text", Make.Top, new Vec2(0, Top), new Vec2(AboutScreen.Width, 0), pivot: new Vec2(0.5f, 0));
        var scroller = root.AddComponent<MapScroller>();
        (scroller.list, scroller.canvas, scroller.top, scroller.rowHeight) = (list.Transform, canvas, Top, 3 * AboutScreen.Pitch);
        var screen = root.AddComponent<AboutScreen>();
        (screen.scroller, screen.list) = (scroller, list);

        // The bar is made after the list, so that it covers the lines scrolled under it.
        root.Ui("Bar", Make.Top, new Vec2(0, 60), new Vec2(4000, 120)).Image(null, Look.Paper);
        root.Ui("Title", Make.Top, new Vec2(0, 62), new Vec2(300, 50)).Text("About", 40, Look.Ink, bold: true);
        root.Ui("Version", Make.Top, new Vec2(0, 102), new Vec2(400, 26)).Text($"Wordspan {GameVersion.Text}", TextSizes.Least, Look.InkSoft, bold: true);
        root.Button("Home", Make.TopLeft, new Vec2(66, 60), new Vec2(104, 50), "Home", Look.Panel, Look.Ink, TextSizes.Least, () => world.LoadScene(SceneList.Home));
        root.AddComponent<EscapeGoesHome>();
        Notices.Create(scene);
    }
}
