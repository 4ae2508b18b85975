/*
 * Builds a word list popup once, as a tree of scene objects, and hands its parts to a
 * LevelWordList that does the work afterwards. Create makes the hidden panel first, then that
 * component, because the button handlers and each row bind to it. Row makes one clickable line and
 * returns the references the component keeps. Every position that depends on the window is
 * registered with the ByShape as a pair, tall first and wide second.
 */
using Wordspan.Engine;
using Wordspan.UI;

namespace Wordspan.Scenes;

/// <summary>The game-over card's "Words" button and the panel it opens over the card: the level's words, and a meaning.</summary>
static class WordListPanel
{
    const int Columns = 2, RowsPerColumn = 6;
    /// <summary>
    /// RowPitch runs from the top of one row to the top of the next, so 48 less the height of 42
    /// leaves a gap of 6.
    /// </summary>
    const float RowWidth = 206, RowHeight = 42, RowPitch = 48, ListTop = 100;

    /// <param name="shape">The game-over screen's layout by the window's shape: in a wide window the meaning stands beside the list.</param>
    public static LevelWordList Create(SceneObject screen, SceneObject card, ByShape shape, Vec2 tall, Vec2 wide)
    {
        var panel = screen.Ui("Words", Make.Center, Vec2.Zero, tall).Hidden();
        panel.Image("rounded", Look.Panel.WithAlpha(1));
        panel.AddComponent<Modal>(); // while it shows, the card's buttons behind it take no press, Tab or Enter
        var words = panel.Ui("Word List", Make.Center, Vec2.Zero, tall);
        var centre = Make.Center;
        shape.Add(panel.Rect!, new(Make.Center, Vec2.Zero, tall, centre), new(Make.Center, Vec2.Zero, wide, centre));
        // In a wide window the list keeps its tall width but takes the wide height; centred at
        // -tall.x / 2, it spans -tall.x to 0, leaving the right side to the meaning.
        shape.Add(words.Rect!, new(Make.Center, Vec2.Zero, tall, centre), new(Make.Center, new Vec2(-tall.x / 2, 0), wide with { x = tall.x }, centre));
        var list = panel.AddComponent<LevelWordList>();
        (list.rowColor, list.chosenColor, list.inkColor, list.chosenInkColor) = (Look.Ink.WithAlpha(0.05f), Look.Accent, Look.Ink, Rgba.White);
        card.Button("Words", Make.TopRight, new Vec2(-70, 40), new Vec2(112, 44), "Words", Look.Ink.WithAlpha(0.08f), Look.Ink, TextSizes.Least, list.Open);

        words.Ui("Title", Make.Top, new Vec2(0, 52), new Vec2(360, 44)).Text("Your words", 32, Look.Ink, bold: true);
        panel.Button("Close", Make.TopRight, new Vec2(-38, 38), new Vec2(48, 48), "×", Look.Ink.WithAlpha(0.08f), Look.Ink, 30, list.Close);
        list.rows = new LevelWordList.Row[Columns * RowsPerColumn];
        for (var i = 0; i < list.rows.Length; i++) list.rows[i] = Row(words, list, i);
        list.empty = words.Ui("Empty", Make.Top, new Vec2(0, 200), new Vec2(420, 40)).Text(LevelWordList.NoWordsText, TextSizes.Least, Look.InkSoft, bold: true);

        // Follows the row constants: 100 + 6 × 48 + 14 puts the pager at 402, below the last row.
        list.pager = words.Ui("Pages", Make.Top, new Vec2(0, ListTop + RowsPerColumn * RowPitch + 14), new Vec2(240, 40));
        list.pager.Button("Previous", Make.Center, new Vec2(-84, 0), new Vec2(56, 40), "‹", Look.Ink.WithAlpha(0.08f), Look.Ink, 28, () => list.Turn(-1));
        list.pageText = list.pager.Ui("Page", Make.Center, Vec2.Zero, new Vec2(100, 40)).Text("1 / 1", TextSizes.Least, Look.InkSoft, bold: true);
        list.pager.Button("Next Page", Make.Center, new Vec2(84, 0), new Vec2(56, 40), "›", Look.Ink.WithAlpha(0.08f), Look.Ink, 28, () => list.Turn(1));

        var meaningSize = new Vec2(440, 340);
        // Parented to the panel, not to the word list, so that the wide layout can move the two
        // apart.
        list.meaning = MeaningCards.Card(panel, "Word Meaning", Make.Bottom, new Vec2(0, -190), meaningSize, TextSizes.Least, glossCount: 3, closesOnTap: false);
        shape.Add(list.meaning.SceneObject.Rect!, new(Make.Bottom, new Vec2(0, -190), meaningSize, centre),
            new(Make.Center, new Vec2(tall.x / 2, 20), meaningSize, centre));
        return list;
    }

    static LevelWordList.Row Row(SceneObject panel, LevelWordList list, int index)
    {
        var (column, line) = (index / RowsPerColumn, index % RowsPerColumn);
        var x = (column - (Columns - 1) / 2f) * (RowWidth + 12);
        var o = panel.Ui($"Word {index + 1}", Make.Top, new Vec2(x, ListTop + line * RowPitch + RowHeight / 2), new Vec2(RowWidth, RowHeight));
        // The starting fill repeats the rowColor set in Create; change both together.
        var row = new LevelWordList.Row { fill = o.Image("rounded", Look.Ink.WithAlpha(0.05f)), button = o.AddComponent<Button>() };
        // Captures this call's own index; a lambda written in Create's loop would share one i,
        // which ends at 12.
        row.button.OnClick.AddListener(() => list.Choose(index));
        row.word = o.Ui("Word", Make.TopLeft, new Vec2(16, RowHeight / 2), new Vec2(RowWidth - 70, RowHeight), pivot: new Vec2(0, 0.5f))
            .Text("", TextSizes.Least, Look.Ink, bold: true, TextAlign.Left);
        row.word.Uppercase = true;
        row.points = o.Ui("Points", Make.TopRight, new Vec2(-16, RowHeight / 2), new Vec2(50, RowHeight), pivot: new Vec2(1, 0.5f))
            .Text("", TextSizes.Least, Look.Ink, bold: true, TextAlign.Right);
        return row;
    }
}
