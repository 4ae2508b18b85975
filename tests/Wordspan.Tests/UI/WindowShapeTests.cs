/*
 * Opens the game over, statistics, map and game screens at a given window size, lets each run for
 * a moment and compares the rectangles its elements take up. The rectangles come from
 * OnScreen.Elements: On picks one by name, and AssertLaidOut judges how two of them stand to each
 * other. Where a test loads the scene itself, it resizes the window first, so the scene is built
 * for that size. Rectangles are in window units with y growing downwards, which is why "under"
 * means a larger y.
 */
using Wordspan.Bot;
using Wordspan.Engine;
using Wordspan.Game;
using Wordspan.Scenes;
using Wordspan.Tests.Journey;
using Wordspan.Tests.Scenes;

namespace Wordspan.Tests.UI;

/// <summary>
/// Screens laid out for the window's shape: in a tall window their parts stand one above the other, in a wide one
/// side by side, each within the window and clear of the other.
/// </summary>
public sealed class WindowShapeTests
{
    /// <summary>
    /// Each row is width, height and whether the side-by-side layout is expected. The sizes 1280 ×
    /// 720 and 1280 × 1000 bracket the wide case: the second is nearly square and still counts as
    /// wide.
    /// </summary>
    public static TheoryData<int, int, bool> Windows => new() { { 540, 960, false }, { 480, 640, false }, { 1280, 720, true }, { 1280, 1000, true } };

    /// <summary>
    /// Single throws when no element or more than one matches, so a name that occurs on several
    /// panels needs the under argument to narrow the search to one of them.
    /// </summary>
    static Rect On(GameFixture game, string name, SceneObject? under = null) =>
        OnScreen.Elements(game.World).Single(e => e.Object.Name == name && (under is null || OnScreen.Under(e.Object, under))).Rect;

    /// <summary>
    /// Containment is checked for both parts in either shape. Side by side allows an overlap of
    /// half a unit for rounding, while one above the other allows none.
    /// </summary>
    static void AssertLaidOut(Rect first, Rect second, bool wide, int width, int height)
    {
        foreach (var part in new[] { first, second })
            Assert.True(part.x >= 0 && part.y >= 0 && part.Right <= width && part.Bottom <= height, $"{part} leaves the {width} × {height} window");
        if (wide) Assert.True(second.x >= first.Right - 0.5f, $"{second} does not stand beside {first}");
        else Assert.True(second.y >= first.Bottom, $"{second} does not stand under {first}");
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_game_over_card_stands_its_ranking_beside_its_summary_in_a_wide_window(int width, int height, bool wide)
    {
        using var game = OnScreen.Game(0, width, height);
        GameOverTests.WinLoadedLevel(game);
        game.Run(1f);

        var screen = GameManager.Instance.ui.gameOverPanel;
        // The name alone is not relied on: the parent test takes only the card that hangs directly
        // under the game over panel.
        var card = OnScreen.Elements(game.World).Single(e => e.Object.Name == "Card" && e.Object.Transform.Parent == screen.Transform).Rect;
        Assert.True(card.x >= 0 && card.y >= 0 && card.Right <= width && card.Bottom <= height, $"the card {card} leaves the window");
        Assert.Equal(wide, card.width > card.height);
        AssertLaidOut(On(game, "Points Caption", screen), On(game, "Results", screen), wide, width, height);
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_statistics_stand_their_recent_words_beside_the_sums_in_a_wide_window(int width, int height, bool wide)
    {
        using var game = new GameFixture();
        game.World.Screen.Resize(width, height);
        game.World.LoadScene(SceneList.Statistics);
        game.Run(0.5f);

        AssertLaidOut(On(game, "Words Made"), On(game, "No Words"), wide, width, height);
    }

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_map_lays_ten_levels_a_row_in_a_wide_window_and_five_in_a_tall_one(int width, int height, bool wide)
    {
        using var game = new GameFixture();
        game.World.Screen.Resize(width, height);
        game.World.LoadScene(SceneList.Map);
        game.Run(0.2f);

        var tiles = OnScreen.Elements(game.World).Where(e => e.Object.Transform.Parent?.SceneObject.Name == "Levels").Select(e => e.Rect).ToArray();
        // Tiles in the first tile's row are those whose y differs from it by less than one unit,
        // so the count is the row's length whatever the number of levels.
        Assert.Equal(wide ? 10 : 5, tiles.Count(r => MathF.Abs(r.y - tiles[0].y) < 1));
        Assert.All(tiles, r => Assert.True(r.x >= 0 && r.Right <= width, $"a level at {r} leaves the window"));
    }

    [Fact]
    public void The_loading_cover_stands_in_the_middle_of_a_wide_window_where_the_HUD_is_a_column()
    {
        using var game = OnScreen.Game(9, 1280, 1000);
        game.Run(0.3f);

        // The cover must still be showing after 0.3 seconds and the board must already have a
        // size; otherwise the title's place would prove nothing about a window with the board in
        // it.
        Assert.True(GameView.Find(game.World)!.Grid.Width > 0 && GameManager.Instance.ui.loadPanel.SceneObject.ActiveInHierarchy);
        var title = On(game, "Title", GameManager.Instance.ui.loadPanel.SceneObject);
        // The middle of a 1280 wide window is 640, with one unit of tolerance to each side.
        Assert.InRange(title.x + title.width / 2, 639f, 641f);
    }
}
