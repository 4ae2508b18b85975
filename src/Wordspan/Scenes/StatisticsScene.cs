using Wordspan.Engine;
using Wordspan.Records;
using Wordspan.UI;

namespace Wordspan.Scenes;

/// <summary>Scene 2, statistics: what the word history adds up to, and the latest words with their meanings.</summary>
public static class StatisticsScene
{
    const float RecentTop = 404, RecentPitch = 89;

    public static void Build(Scene scene)
    {
        var world = scene.World;
        Scenery.MenuCamera(scene);

        var root = scene.CreateObject("Interface");
        root.Canvas();
        var screen = root.AddComponent<StatisticsScreen>();
        screen.goHome = () => world.LoadScene(SceneList.Home);
        root.Ui("Title", Make.Top, new Vec2(0, 64), new Vec2(480, 56)).Text("Statistics", 44, Look.Ink, bold: true);

        screen.levelsWon = Tile(root, "Levels Won", "LEVELS WON", new Vec2(-160, 160), new Vec2(150, 104));
        screen.wordsMade = Tile(root, "Words Made", "WORDS MADE", new Vec2(0, 160), new Vec2(150, 104));
        screen.averagePoints = Tile(root, "Average Points", "POINTS PER LEVEL", new Vec2(160, 160), new Vec2(150, 104));
        (screen.longest, screen.longestDetail) = WordTile(root, "Longest", "LONGEST WORD", -120);
        (screen.best, screen.bestDetail) = WordTile(root, "Best Scoring", "BEST-SCORING WORD", 120);

        root.Ui("Recent Caption", Make.Top, new Vec2(0, RecentTop - 26), new Vec2(300, 24)).Text("RECENT WORDS", 18, Look.InkSoft, bold: true);
        screen.recent = [.. Enumerable.Range(0, WordStatistics.RecentCount).Select(i => Recent(root, i))];
        screen.noWords = root.Ui("No Words", Make.Top, new Vec2(0, RecentTop + 60), new Vec2(460, 80));
        screen.noWords.Image("rounded", Look.Panel);
        screen.noWords.Ui("Text", Make.Center, Vec2.Zero, new Vec2(440, 40)).Text("Your words will show here once you play.", 20, Look.InkSoft, bold: true);

        root.Button("Home", Make.Bottom, new Vec2(0, -64), new Vec2(240, 72), "Home", Look.Accent, Rgba.White, 28, screen.goHome);
        Notices.Create(scene);
    }

    /// <summary>A tile with a big number over its caption; the number's label.</summary>
    static TextLabel Tile(SceneObject root, string name, string caption, Vec2 at, Vec2 size)
    {
        var tile = root.Ui(name, Make.Top, at, size);
        tile.Image("rounded", Look.Panel);
        tile.Ui("Caption", Make.Top, new Vec2(0, 24), new Vec2(size.x - 12, 22)).Text(caption, 14, Look.InkSoft, bold: true);
        return tile.Ui("Value", Make.Top, new Vec2(0, 64), new Vec2(size.x - 12, 44)).Text("0", 38, Look.Ink, bold: true);
    }

    /// <summary>A wide tile for one word: its caption, the word in capitals, and a detail line.</summary>
    static (TextLabel Word, TextLabel Detail) WordTile(SceneObject root, string name, string caption, float x)
    {
        var tile = root.Ui(name, Make.Top, new Vec2(x, 284), new Vec2(230, 112));
        tile.Image("rounded", Look.Panel);
        tile.Ui("Caption", Make.Top, new Vec2(0, 24), new Vec2(218, 22)).Text(caption, 14, Look.InkSoft, bold: true);
        var word = tile.Ui("Word", Make.Top, new Vec2(0, 58), new Vec2(218, 36)).Text("", 28, Look.Ink, bold: true);
        word.Uppercase = true;
        var detail = tile.Ui("Detail", Make.Top, new Vec2(0, 90), new Vec2(218, 22)).Text("", 16, Look.InkSoft, bold: true);
        return (word, detail);
    }

    static StatisticsScreen.RecentRow Recent(SceneObject root, int index)
    {
        var size = new Vec2(480, RecentPitch - 5);
        var card = MeaningCards.Card(root, $"Recent {index + 1}", Make.Top, new Vec2(0, RecentTop + index * RecentPitch + size.y / 2), size, 15,
            glossCount: 1, closesOnTap: false);
        var detail = card.SceneObject.Ui("Detail", Make.TopRight, new Vec2(-22, 25), new Vec2(150, 24), pivot: new Vec2(1, 0.5f))
            .Text("", 14, Rgba.White.WithAlpha(0.7f), bold: true, TextAlign.Right);
        return new StatisticsScreen.RecentRow { row = card.SceneObject, meaning = card, detail = detail };
    }
}
