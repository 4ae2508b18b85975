using System.Globalization;
using Wordspan.Engine;
using Wordspan.Game;

namespace Wordspan.UI;

/// <summary>
/// Where the HUD stands as a column beside the board, the room between its top band and its bottom rows lists the
/// level's words with their points, newest first, as many as fit; in the bands above and below the board there is
/// no such room, and the list stays hidden.
/// </summary>
public sealed class ColumnWords : Behaviour
{
    /// <summary>Reference pixels: a row's pitch, the caption's band at the list's top, and the least rows worth showing.</summary>
    public const float RowPitch = 38, CaptionBand = 44;

    public const int LeastRows = 3;

    public const string EmptyText = "Your words show here";

    public CameraFraming framing = null!;
    public Canvas canvas = null!;
    public UiRect panel = null!;
    public TextLabel empty = null!;
    public (TextLabel Word, TextLabel Points)[] rows = [];

    /// <summary>Reference pixels from the canvas's top to the list's top edge.</summary>
    public float top;

    int shownCount = -1, shownRows = -1;

    /// <summary>How many rows the column has room for now; 0 where the HUD is not a column.</summary>
    public int Fit { get; private set; }

    protected override void Update()
    {
        var screen = World.Screen;
        var height = screen.Height / canvas.ScaleIn(screen.Width, screen.Height);
        var room = height - top - framing.bottomBand - CaptionBand - 16;
        var fit = framing.Room.Beside ? Math.Min(rows.Length, (int)(room / RowPitch)) : 0;
        Fit = fit >= LeastRows ? fit : 0;
        panel.SceneObject.SetActive(Fit > 0);
        var words = GameManager.Instance.WordsMade;
        if (Fit == 0 || (words.Count == shownCount && Fit == shownRows)) return;
        (shownCount, shownRows) = (words.Count, Fit);

        // As tall as the words shown, so that it grows down the room as the level goes on.
        panel.Size = panel.Size with { y = CaptionBand + Math.Clamp(words.Count, 1, Fit) * RowPitch + 12 };
        empty.SceneObject.SetActive(words.Count == 0);
        for (var i = 0; i < rows.Length; i++)
        {
            var shown = i < Fit && i < words.Count;
            rows[i].Word.SceneObject.SetActive(shown);
            rows[i].Points.SceneObject.SetActive(shown);
            if (!shown) continue;
            var word = words[words.Count - 1 - i];
            rows[i].Word.Text = word.Word;
            rows[i].Points.Text = word.Points.ToString(CultureInfo.InvariantCulture);
        }
    }
}
