using System.Globalization;
using Wordspan.Engine;
using Wordspan.Tests.Scenes;
using Wordspan.UI;
using TestBoard = Wordspan.Tests.Scenes.Board;

namespace Wordspan.Tests.UI;

/// <summary>The HUD's column beside the board lists the level's words in the room under its top band; the bands above and below the board have none.</summary>
public sealed class ColumnWordsTests
{
    [Theory]
    [InlineData(1280, 1000, true)]
    [InlineData(1280, 720, true)]
    [InlineData(540, 960, false)]
    [InlineData(480, 640, false)]
    public void A_column_beside_the_board_lists_each_submitted_word_with_its_points(int width, int height, bool column)
    {
        using var board = TestBoard.OpenWith();
        board.Game.World.Screen.Resize(width, height);
        board.Game.Run(0.1f);
        var list = board.Manager.ui.inGamePanel.GetComponent<ColumnWords>()!;
        Assert.Equal(column, list.panel.SceneObject.ActiveInHierarchy);
        if (!column) return;
        Assert.True(list.Fit >= ColumnWords.LeastRows, $"room for {list.Fit} words");
        Assert.True(list.empty.SceneObject.ActiveInHierarchy);
        Assert.DoesNotContain(list.rows, r => r.Word.SceneObject.ActiveSelf);

        // C A T, typed beside the start letter and submitted with Enter.
        foreach (var c in "at") board.Game.World.Keyboard.ReportTyped(c);
        board.Game.Run(0.5f);
        new Player(board.Game).Press(Key.Enter);
        board.Game.Run(1f);

        Assert.False(list.empty.SceneObject.ActiveInHierarchy);
        Assert.Equal("cat", list.rows[0].Word.Text);
        Assert.True(list.rows[0].Word.SceneObject.ActiveInHierarchy);
        Assert.Equal(board.Manager.Points.ToString(CultureInfo.InvariantCulture), list.rows[0].Points.Text);
        Assert.DoesNotContain(list.rows.Skip(1), r => r.Word.SceneObject.ActiveSelf);
    }
}
