using System.Globalization;
using Wordspan.Engine;
using Wordspan.Game;

namespace Wordspan.UI;

/// <summary>
/// The game-over screen's list of the level's words with their points, a page of rows at a time; choosing a row
/// shows that word's meaning below the list. It opens on the first word, so that a meaning shows at once.
/// </summary>
public sealed class LevelWordList : Behaviour
{
    /// <summary>One row: its button and fill, the word and its points.</summary>
    public sealed class Row
    {
        public Button button = null!;
        public Image fill = null!;
        public TextLabel word = null!;
        public TextLabel points = null!;
    }

    public const string NoWordsText = "No words were made in this level.";

    public Row[] rows = [];
    public MeaningCard meaning = null!;
    public TextLabel empty = null!;
    public SceneObject pager = null!;
    public TextLabel pageText = null!;
    public Rgba rowColor, chosenColor, inkColor, chosenInkColor;

    int page, chosen;

    static IReadOnlyList<MadeWord> Words => GameManager.Instance.WordsMade;

    int Pages => Math.Max(1, (Words.Count + rows.Length - 1) / rows.Length);

    public bool IsOpen => SceneObject.ActiveSelf;

    public void Open()
    {
        SceneObject.SetActive(true);
        Platform.FrameMoments.Mark(World, "meaning");
        (page, chosen) = (0, 0);
        Refresh();
    }

    public void Close() => SceneObject.SetActive(false);

    public void Choose(int row)
    {
        chosen = page * rows.Length + row;
        Refresh();
    }

    /// <summary>Turns <paramref name="by"/> pages on, round from the last to the first.</summary>
    public void Turn(int by)
    {
        page = (page + by + Pages) % Pages;
        Refresh();
    }

    void Refresh()
    {
        var words = Words;
        empty.SceneObject.SetActive(words.Count == 0);
        pager.SetActive(Pages > 1);
        pageText.Text = $"{page + 1} / {Pages}";
        for (var i = 0; i < rows.Length; i++)
        {
            var index = page * rows.Length + i;
            var row = rows[i];
            row.button.SceneObject.SetActive(index < words.Count);
            if (index >= words.Count) continue;
            var isChosen = index == chosen;
            row.fill.Color = isChosen ? chosenColor : rowColor;
            (row.word.Text, row.word.Color) = (words[index].Word, isChosen ? chosenInkColor : inkColor);
            (row.points.Text, row.points.Color) = (words[index].Points.ToString(CultureInfo.InvariantCulture), isChosen ? chosenInkColor : inkColor);
        }
        if (chosen < words.Count) meaning.Show(words[chosen].Word);
        else meaning.Hide();
    }
}
