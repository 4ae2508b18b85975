using System.Globalization;
using System.Text.RegularExpressions;
using Wordspan.Board;
using Wordspan.Engine;
using Wordspan.Game;
using Wordspan.Pieces;
using Wordspan.Tests.Scenes;

namespace Wordspan.Tests.UI;

/// <summary>
/// The board gets the room the controls leave, on the smallest board (level 1, 5 × 5) and the largest (the boss,
/// 9 × 14) in every window shape: its cells reach their sizes, its small print stays readable, and no control
/// lies over the board, the tray, another control or the window's edge.
/// </summary>
public sealed class BoardRoomTests
{
    const int Smallest = 0, Boss = 9;

    /// <summary>The least cell size, in pixels, of the boss board in these windows.</summary>
    static readonly Dictionary<(int, int), float> BossCells = new() { [(540, 960)] = 40, [(1280, 720)] = 44, [(1280, 1000)] = 56 };

    public static TheoryData<int, int, int> Cases() =>
        OnScreen.LevelsInWindows([Smallest, Boss], [(480, 640), (540, 960), (1280, 720), (1280, 1000), (1920, 1080)]);

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_board_is_large_readable_and_clear_of_every_control(int level, int width, int height)
    {
        using var game = OnScreen.Game(level, width, height);
        game.Run(2.5f);
        var grid = GridManager.Instance;
        var cell = OnScreen.Box(game.World, grid.Grid[0][0].Transform.Position, Vec2.One).width;

        if (level == Boss && BossCells.TryGetValue((width, height), out var least))
            Assert.True(cell >= least, $"cells of {cell:0.#} px, under {least}");
        var logged = game.Lines.Select(l => Regex.Match(l.Text, $@"^board {grid.Width} × {grid.Height}, cell (\d+) px$")).Single(m => m.Success);
        Assert.True(MathF.Abs(int.Parse(logged.Groups[1].Value, CultureInfo.InvariantCulture) - cell) <= 1, $"logged {logged.Value}, measured {cell:0.#} px");

        // The smallest print on a tile, a badge and a tag: letter values, multiplier factors, START and END.
        var tiles = game.World.ActiveScene!.Objects.Select(o => o.GetComponent<ShapeCell>()).OfType<ShapeCell>().ToArray();
        Assert.NotEmpty(tiles);
        foreach (var tile in tiles.Where(t => t._pointDisplay is { Text.Length: > 0 }))
            AssertReadable(tile._pointDisplay!, cell, $"the value on {tile.Letter}");
        foreach (var badge in grid.Grid.SelectMany(c => c).Select(c => c.multiplier).OfType<Multiplier>())
            AssertReadable(badge.SceneObject.GetComponentInChildren<TextLabel>()!, cell, "a badge's factor");
        foreach (var mark in tiles.Select(t => t.SceneObject.GetComponent<EndMark>()).OfType<EndMark>().Where(m => m.Caption is not null))
            AssertReadable(mark.caption, cell, $"the {mark.Caption} tag");

        var window = new Rect(0, 0, width, height);
        var ui = GameManager.Instance.ui;
        var controls = OnScreen.Elements(game.World)
            .Where(e => OnScreen.Under(e.Object, ui.inGamePanel) && (e.Object.GetComponent<Button>() is not null || e.Object.Name == "Score"))
            .Select(e => (Name: e.Object.Name, e.Rect))
            .ToArray();
        Assert.Contains(controls, c => c.Name == "Submit");
        var areas = controls.Append((Name: "the board", Rect: OnScreen.Board(game.World))).Append((Name: "the tray", Rect: OnScreen.Tray(game.World))).ToArray();
        for (var i = 0; i < areas.Length; i++)
        {
            var (name, rect) = areas[i];
            Assert.True(rect.x >= 0 && rect.y >= 0 && rect.Right <= width && rect.Bottom <= height, $"{name} {rect} leaves the window {window}");
            for (var j = i + 1; j < areas.Length; j++)
                Assert.False(OnScreen.Overlap(rect, areas[j].Rect), $"{name} {rect} overlaps {areas[j].Name} {areas[j].Rect}");
        }
    }

    /// <summary>At least 10 pixels of type (the font's size on the screen), at the label's own scale on the screen (a tray piece may be scaled down to fit its row).</summary>
    static void AssertReadable(TextLabel label, float cellPixels, string what)
    {
        var pixels = label.FontSize * label.Transform.LossyScale.y * cellPixels;
        Assert.True(pixels >= 10, $"{what} is {pixels:0.#} px");
    }
}
