/*
 * Lays out the statistics screen and hands its labels and rows to a StatisticsScreen component,
 * which holds them to be filled in. Build makes two full-size groups, one for the sums and one for
 * the latest words, and gives ByShape a tall and a wide placement for each and for the Home
 * button. Tile, WordTile and Recent each make one kind of card and return the parts whose text
 * changes. Positions are in reference pixels, with y pointing down.
 */
using Wordspan.Engine;
using Wordspan.Records;
using Wordspan.UI;

namespace Wordspan.Scenes;

/// <summary>
/// Scene 2, statistics: what the word history adds up to, and the latest words with their meanings. A tall
/// window stacks the two; a wide one stands the latest words beside the sums.
/// </summary>
public static class StatisticsScene
{
    /// <summary>
    /// RecentTop is where the first recent card starts, measured from the top of its group; the
    /// caption, the cards and the wide placement all derive from it.
    /// </summary>
    const float RecentTop = 380, RecentPitch = 92, Column = 520;

    public static void Build(Scene scene)
    {
        var world = scene.World;
        Scenery.MenuCamera(scene);

        var root = scene.CreateObject("Interface");
        var canvas = root.Canvas();
        var screen = root.AddComponent<StatisticsScreen>();
        // Must be set before the Home button is made below, because the button is given the
        // delegate held at that moment.
        screen.goHome = () => world.LoadScene(SceneList.Home);
        var shape = root.AddComponent<ByShape>();
        (shape.canvas, shape.wideWidth) = (canvas, 2 * Column);
        var full = BoardRoom.Reference;
        var top = new Vec2(0.5f, 0);
        // In a tall window both groups cover the same area and stay apart only by the heights of
        // their contents: the sums end at 342 and the recent caption starts at 343. Making a sum
        // tile taller means moving RecentTop too.
        var sums = root.Ui("Sums", Make.Top, Vec2.Zero, full, pivot: top);
        var latest = root.Ui("Latest", Make.Top, Vec2.Zero, full, pivot: top);
        shape.Add(sums.Rect!, new(Make.Top, Vec2.Zero, full, top), new(Make.Top, new Vec2(-Column / 2, 0), full, top));
        // In a wide window the group moves half a column right and up by 304, which brings the
        // first card from 380 to 76 and the caption level with the title.
        shape.Add(latest.Rect!, new(Make.Top, Vec2.Zero, full, top), new(Make.Top, new Vec2(Column / 2, 76 - RecentTop), full, top));

        sums.Ui("Title", Make.Top, new Vec2(0, 56), new Vec2(480, 56)).Text("Statistics", 44, Look.Ink, bold: true);
        screen.levelsWon = Tile(sums, "Levels Won", "Levels won", new Vec2(-172, 110));
        screen.wordsMade = Tile(sums, "Words Made", "Words made", new Vec2(0, 110));
        screen.averagePoints = Tile(sums, "Average Points", "Points/level", new Vec2(172, 110));
        (screen.longest, screen.longestDetail) = WordTile(sums, "Longest", "Longest word", -131);
        (screen.best, screen.bestDetail) = WordTile(sums, "Best Scoring", "Best-scoring word", 131);

        latest.Ui("Recent Caption", Make.Top, new Vec2(0, RecentTop - 22), new Vec2(300, 30)).Text("Recent words", TextSizes.Least, Look.InkSoft, bold: true);
        // The rows are made once, a fixed number of them, whatever the history holds.
        screen.recent = [.. Enumerable.Range(0, WordStatistics.RecentCount).Select(i => Recent(latest, i))];
        // Covers 400 to 480, over the place of the first two cards, so the message and the cards
        // cannot be shown together without overlapping.
        screen.noWords = latest.Ui("No Words", Make.Top, new Vec2(0, RecentTop + 60), new Vec2(480, 80));
        screen.noWords.Image("rounded", Look.Panel);
        screen.noWords.Ui("Text", Make.Center, Vec2.Zero, new Vec2(460, 40)).Text("Your words will show here once you play.", TextSizes.Least, Look.InkSoft, bold: true);

        var home = root.Button("Home", Make.Bottom, new Vec2(0, -52), new Vec2(220, 64), "Home", Look.Accent, Rgba.White, 28, screen.goHome);
        var homeSize = home.SceneObject.Rect!.Size;
        // In a wide window the button follows the sums to the left column, leaving the foot of the
        // right one to the cards.
        shape.Add(home.SceneObject.Rect!, new(Make.Bottom, new Vec2(0, -52), homeSize, Make.Center), new(Make.Bottom, new Vec2(-Column / 2, -52), homeSize, Make.Center));
        Notices.Create(scene);
    }

    /// <summary>A tile with a big number over its caption; the number's label.</summary>
    static TextLabel Tile(SceneObject parent, string name, string caption, Vec2 at)
    {
        var size = new Vec2(164, 100);
        // The caller gives the tile's top centre, and half the height is added because it is
        // placed by its middle: 110 becomes 160.
        var tile = parent.Ui(name, Make.Top, at + new Vec2(0, size.y / 2), size);
        tile.Image("rounded", Look.Panel);
        tile.Ui("Caption", Make.Top, new Vec2(0, 76), new Vec2(size.x - 8, 30)).Text(caption, TextSizes.Least, Look.InkSoft, bold: true);
        return tile.Ui("Value", Make.Top, new Vec2(0, 38), new Vec2(size.x - 12, 44)).Text("0", 38, Look.Ink, bold: true);
    }

    /// <summary>A wide tile for one word: its caption, the word in capitals, and a detail line.</summary>
    static (TextLabel Word, TextLabel Detail) WordTile(SceneObject parent, string name, string caption, float x)
    {
        var size = new Vec2(254, 116);
        // The top edge is at 226, 16 below the number tiles. At x = ±131 two tiles 254 wide leave
        // 8 between them.
        var tile = parent.Ui(name, Make.Top, new Vec2(x, 226 + size.y / 2), size);
        tile.Image("rounded", Look.Panel);
        tile.Ui("Caption", Make.Top, new Vec2(0, 24), new Vec2(size.x - 12, 30)).Text(caption, TextSizes.Least, Look.InkSoft, bold: true);
        var word = tile.Ui("Word", Make.Top, new Vec2(0, 58), new Vec2(size.x - 12, 36)).Text("", 30, Look.Ink, bold: true);
        word.Uppercase = true;
        var detail = tile.Ui("Detail", Make.Top, new Vec2(0, 92), new Vec2(size.x - 12, 30)).Text("", TextSizes.Least, Look.InkSoft, bold: true);
        return (word, detail);
    }

    static StatisticsScreen.RecentRow Recent(SceneObject parent, int index)
    {
        // Taking 6 off the pitch leaves that much between cards: the first covers 380 to 466 and
        // the second starts at 472.
        var size = new Vec2(480, RecentPitch - 6);
        var card = MeaningCards.Card(parent, $"Recent {index + 1}", Make.Top, new Vec2(0, RecentTop + index * RecentPitch + size.y / 2), size,
            TextSizes.Least, glossCount: 1, closesOnTap: false);
        // The pivot on the right edge keeps the text's end 22 inside the card, however long it is.
        var detail = card.SceneObject.Ui("Detail", Make.TopRight, new Vec2(-22, 24), new Vec2(200, 30), pivot: new Vec2(1, 0.5f))
            .Text("", TextSizes.Least, Rgba.White.WithAlpha(0.7f), bold: true, TextAlign.Right);
        return new StatisticsScreen.RecentRow { row = card.SceneObject, meaning = card, detail = detail };
    }
}
