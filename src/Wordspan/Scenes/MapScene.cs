using Wordspan.Engine;
using Wordspan.Game;
using Wordspan.Journey;
using Wordspan.UI;

namespace Wordspan.Scenes;

/// <summary>
/// The level map: every level of the pack as a tile, five to a row (ten in a wide window), the unlocked ones with their stars and the
/// saved level in the accent colour, the locked ones faded. Choosing an unlocked tile plays that level
/// (<see cref="LevelChoice.PlayLevel"/>); Home or Escape goes back. The list scrolls (<see cref="MapScroller"/>)
/// and starts with the saved level in view.
/// </summary>
public static class MapScene
{
    const int Columns = 5, WideColumns = 10;
    const float Tile = 88, Gap = 14, Row = Tile + Gap, Top = 150;

    public static void Build(Scene scene)
    {
        var world = scene.World;
        Scenery.MenuCamera(scene);

        var data = LevelCatalog.Load(world.Resources);
        var pack = LevelMap.PackSize(data);
        var saved = world.Prefs.GetInt(SaveKeys.LevelIndex);
        // Read once: every read parses the section anew.
        var results = LevelResults.Of(world).All;
        var highestWon = LevelResults.HighestWonOf(results);

        var root = scene.CreateObject("Interface");
        var canvas = root.Canvas();
        // The list scrolls, so a wide window can show twice the columns.
        var shape = root.AddComponent<ByShape>();
        (shape.canvas, shape.wideWidth) = (canvas, WideColumns * Row + 40);
        var wide = shape.IsWide = ByShape.Wide(canvas, shape.wideWidth, world.Screen.Width, world.Screen.Height);
        shape.Crossed += _ => world.LoadScene(SceneList.Map);
        var columns = wide ? WideColumns : Columns;
        if (wide) canvas.WidestAspect = float.PositiveInfinity;
        var rows = (pack + columns - 1) / columns;
        var list = root.Ui("Levels", Make.Top, new Vec2(0, Top), new Vec2(columns * Row - Gap, rows * Row), pivot: new Vec2(0.5f, 0));
        var scroller = root.AddComponent<MapScroller>();
        (scroller.list, scroller.canvas, scroller.top, scroller.height, scroller.rowHeight) = (list.Transform, canvas, Top, rows * Row + Gap, Row);
        for (var level = 0; level < pack; level++)
        {
            var at = new Vec2((level % columns - (columns - 1) / 2f) * Row, level / columns * Row + Tile / 2);
            LevelTile(list, scroller, level, at, results.GetValueOrDefault(level)?.Stars ?? 0, LevelMap.IsUnlocked(level, saved, highestWon), level == saved);
        }

        // The bar is made after the list, so that it covers the tiles scrolled under it and takes their presses.
        var bar = root.Ui("Bar", Make.Top, new Vec2(0, 60), new Vec2(4000, 120));
        bar.Image(null, Look.Paper);
        root.Ui("Title", Make.Top, new Vec2(0, 62), new Vec2(300, 50)).Text("Levels", 40, Look.Ink, bold: true);
        var stars = results.Values.Sum(b => b.Stars);
        root.Ui("Stars", Make.Top, new Vec2(0, 102), new Vec2(300, 26)).Text($"{stars} of {pack * Stars.Most} stars", TextSizes.Least, Look.InkSoft, bold: true);
        root.Button("Home", Make.TopLeft, new Vec2(66, 60), new Vec2(104, 50), "Home", Look.Panel, Look.Ink, TextSizes.Least, () => world.LoadScene(SceneList.Home));

        scroller.Centre(Math.Min(saved, pack - 1) / columns);
        root.AddComponent<EscapeGoesHome>();
        Notices.Create(scene);
    }

    static void LevelTile(SceneObject list, MapScroller scroller, int level, Vec2 at, int stars, bool unlocked, bool current)
    {
        var world = list.World;
        var tile = list.Ui($"Level {level + 1}", Make.Top, at, new Vec2(Tile, Tile));
        tile.Image("rounded", current ? Look.Accent : unlocked ? Look.Panel : Look.Panel.WithAlpha(0.4f));
        // With the colour aid the saved level is ringed too, as the accent alone says it.
        if (current) tile.AidMark(tile.Ui("Ring", Make.Center, Vec2.Zero, new Vec2(Tile + 8, Tile + 8)).Hidden().Image("frame", Look.Ink, blocks: false).SceneObject);
        var ink = current ? Rgba.White : unlocked ? Look.Ink : Look.InkSoft;
        tile.Ui("Number", Make.Center, new Vec2(0, -10), new Vec2(Tile, 40)).Text((level + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 32, ink, bold: true);
        if (!unlocked)
        {
            tile.Ui("Lock", Make.Bottom, new Vec2(0, -16), new Vec2(Tile, 26)).Text("locked", TextSizes.Least, ink, bold: true);
            return;
        }
        for (var i = 0; i < Stars.Most; i++)
        {
            var star = tile.Ui($"Star {i + 1}", Make.Bottom, new Vec2((i - 1) * 22, -18), new Vec2(20, 20))
                .Image("star", i < stars ? Look.Star : (current ? Rgba.White : Look.Ink).WithAlpha(0.18f), blocks: false);
            if (i >= stars) star.StarOutline();
        }
        var button = tile.AddComponent<Button>();
        button.FocusFirst = current;
        button.OnClick.AddListener(() =>
        {
            // A drag's release chooses nothing; a key or a button after it still does.
            if (scroller.Dragged && world.Devices.Last == InputDevice.Pointer) return;
            LevelChoice.Of(world).PlayLevel(world.Prefs, level);
            world.LoadScene(SceneList.Game);
        });
    }
}
