/*
 * Loads each level in each window size, collects the laid-out elements and checks the buttons of
 * the in-game panel row by row. A row must be centred on the canvas's middle column, and its gaps
 * must be equal, both to within half a pixel.
 */
using Wordspan.Engine;
using Wordspan.Game;
using Wordspan.Tests.Scenes;

namespace Wordspan.Tests.UI;

/// <summary>The HUD's bottom rows on every level: the controls a level hides leave no gap, the rest stand centred.</summary>
public sealed class HudLayoutTests
{
    public static TheoryData<int, int, int> LevelsAndWindows() => OnScreen.LevelsInWindows(Enumerable.Range(0, 13), OnScreen.Windows);

    [Theory]
    [MemberData(nameof(LevelsAndWindows))]
    public void The_shown_controls_of_each_row_stand_centred_and_evenly_spaced(int level, int width, int height)
    {
        using var game = OnScreen.Game(level, width, height);
        game.Run(2.5f);
        var elements = OnScreen.Elements(game.World);
        var ui = GameManager.Instance.ui;
        var column = elements.Single(e => e.Object == ui.SceneObject).Rect; // the canvas's middle column
        var controls = elements.Where(e => e.Object.GetComponent<Button>() is not null && OnScreen.Under(e.Object, ui.inGamePanel));
        // Buttons whose centres round to the same whole pixel in y count as one row.
        var rows = controls.GroupBy(e => MathF.Round(e.Rect.Center.y)).ToArray();

        // Finding the submit button in a row proves that the loop below has something to check.
        Assert.Contains(rows, row => row.Any(e => e.Object == ui._submitButton.SceneObject));
        foreach (var row in rows)
        {
            var shown = row.Select(e => e.Rect).OrderBy(r => r.x).ToArray();
            var (left, right) = (shown[0].x, shown[^1].Right);
            Assert.True(MathF.Abs((left + right) / 2 - column.Center.x) < 0.5f,
                $"{string.Join(", ", row.Select(e => e.Object.Name))} span {left:0.#}..{right:0.#}, off the middle {column.Center.x:0.#}");
            // The gap between the first two buttons is the measure for the rest, so a row of one
            // or two has nothing to compare.
            for (var i = 2; i < shown.Length; i++)
                Assert.Equal(shown[1].x - shown[0].Right, shown[i].x - shown[i - 1].Right, 0.5f);
        }
    }
}
