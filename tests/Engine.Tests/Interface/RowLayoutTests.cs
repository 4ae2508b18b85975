/*
 * Checks where RowLayout puts the children of a row, by reading their screen rectangles after one
 * frame. The rows are centred on the canvas's middle and have no width of their own, so positions
 * depend only on the children's widths, pivots and the spacing.
 */
namespace Wordspan.Engine.Tests.Interface;

public class RowLayoutTests
{
    /// <summary>Three controls 100, 60 and 200 wide, 20 apart, in a row centred on the canvas's middle (x 270).</summary>
    [Theory]
    [InlineData("", 120, 220, 370)]
    [InlineData("A", -1, 160, 310)]
    [InlineData("B", 160, -1, 330)]
    [InlineData("AC", -1, 270, -1)]
    public void Shown_children_sit_side_by_side_centred_and_hidden_ones_take_no_room(string hidden, float a, float b, float c)
    {
        using var ui = new UiWorld();
        var row = ui.Node("Row", ui.Canvas.Transform, (0.5f, 0.5f), (0.5f, 0.5f), (0, 0), (0, 80));
        row.AddComponent<RowLayout>().Spacing = 20;
        var children = new[] { ("A", 100f), ("B", 60f), ("C", 200f) }
            .Select(p => ui.Node(p.Item1, row.Transform, (0.5f, 0.5f), (0.5f, 0.5f), (0, 30), (p.Item2, 80))).ToArray();
        // A pulse on a shown child does not move the others.
        children[2].Transform.LocalScale = new Vec3(1.2f, 1.2f, 1);
        foreach (var child in children) child.SetActive(!hidden.Contains(child.Name));

        ui.Frame((0, 0), false);

        float[] expected = [a, b, c];
        for (var i = 0; i < children.Length; i++)
        {
            if (expected[i] < 0) continue;
            Assert.Equal(expected[i], ui.Layout.ScreenRect(children[i]).Center.x, 3);
            // The layout sets only x: each child keeps its own offset of 30 below the middle.
            Assert.Equal(480 + 30, ui.Layout.ScreenRect(children[i]).Center.y, 3);
        }
    }

    [Fact]
    public void A_child_hangs_by_its_own_pivot()
    {
        using var ui = new UiWorld();
        var row = ui.Node("Row", ui.Canvas.Transform, (0.5f, 0.5f), (0.5f, 0.5f), (0, 0), (0, 80));
        row.AddComponent<RowLayout>().Spacing = 10;
        var left = ui.Node("Left", row.Transform, (0.5f, 0.5f), (0, 0), (0, 0), (100, 80));
        var right = ui.Node("Right", row.Transform, (0.5f, 0.5f), (1, 0), (0, 0), (50, 80));

        ui.Frame((0, 0), false);

        // The total is 100 + 10 + 50 = 160, so the row starts at 190 whichever pivots the children
        // have.
        Assert.Equal((190f, 290f), (ui.Layout.ScreenRect(left).x, ui.Layout.ScreenRect(left).Right));
        Assert.Equal((300f, 350f), (ui.Layout.ScreenRect(right).x, ui.Layout.ScreenRect(right).Right));
    }
}
