/*
 * Checks which levels the map opens, how it shows and scrolls them, and how a replayed level
 * leaves the saved one in place. MapAt stores the saved level and any wins first and then loads
 * the map, so the tiles are built from them. Tile and Playable read the scene's objects back by
 * level index. The scrolling and replay tests drive the map through pointer, wheel and key input,
 * while the test of Next works on LevelChoice and the preferences without loading a scene.
 */
using Wordspan.Bot;
using Wordspan.Engine;
using Wordspan.Game;
using Wordspan.Journey;
using Wordspan.Scenes;
using Wordspan.Tests.Scenes;
using Wordspan.UI;

namespace Wordspan.Tests.Journey;

public sealed class LevelMapTests
{
    /// <summary>
    /// The cases fit one rule: a level from 0 up is open when it is at most the larger of saved and
    /// highestWon + 1. With saved 4 and best 6 that limit is 7, so 7 opens and 8 does not.
    /// </summary>
    [Theory]
    [InlineData(0, 0, -1, true)] // a first run: level 1 only
    [InlineData(1, 0, -1, false)]
    [InlineData(4, 4, 2, true)] // up to the saved level
    [InlineData(5, 4, 2, false)]
    [InlineData(7, 4, 6, true)] // one past the best won, beyond the saved level
    [InlineData(8, 4, 6, false)]
    [InlineData(-1, 4, 6, false)]
    public void A_level_is_open_up_to_the_saved_level_and_one_past_the_best_won(int level, int saved, int highestWon, bool open) =>
        Assert.Equal(open, LevelMap.IsUnlocked(level, saved, highestWon));

    /// <summary>
    /// Tile names count from 1, so level 3 is "Level 4". Single throws if a tile is missing or
    /// doubled.
    /// </summary>
    static SceneObject Tile(World world, int level) => world.ActiveScene!.Objects.Single(o => o.Name == $"Level {level + 1}");

    /// <summary>
    /// A locked tile is recognised by having no Button.
    /// </summary>
    static bool Playable(World world, int level) => Tile(world, level).GetComponent<Button>() is not null;

    /// <summary>
    /// The caller owns the returned fixture and disposes it. Points are made up as ten for each
    /// star, so a win of 3 stars is stored with 30.
    /// </summary>
    static GameFixture MapAt(int saved, params (int Level, int Stars)[] won)
    {
        var game = new GameFixture(level: saved);
        foreach (var (level, stars) in won) LevelResults.Of(game.World).Add(level, 10 * stars, stars);
        game.World.LoadScene(SceneList.Map);
        game.Run(0.1f);
        return game;
    }

    [Fact]
    public void The_map_shows_every_pack_level_with_its_stars_and_locks_the_rest()
    {
        using var game = MapAt(saved: 4, (0, 3), (1, 1), (6, 2));
        var pack = LevelMap.PackSize(LevelCatalog.Load(game.World.Resources));
        var tiles = Enumerable.Range(0, pack).Select(level => Tile(game.World, level)).ToList();

        // Level 6 is the best won, so levels 0 to 7 are playable although the saved level is 4.
        Assert.Equal(Enumerable.Range(0, pack).Select(level => level <= 7), Enumerable.Range(0, pack).Select(level => Playable(game.World, level)));
        Assert.Equal([3, 1, 0, 0, 0, 0, 2, 0], tiles.Take(8).Select(t => t.Transform.Children.Count(c => c.SceneObject.Name.StartsWith("Star", StringComparison.Ordinal)
            && c.SceneObject.GetComponent<Image>()!.Color == Look.Star)));
    }

    [Theory]
    [InlineData(480, 640)]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    [InlineData(1280, 1000)]
    public void The_map_fits_the_window_and_scrolls_by_wheel_keys_and_drag_from_its_first_row_to_its_last(int width, int height)
    {
        using var game = MapAt(saved: 0);
        game.World.Screen.Resize(width, height);
        game.Run(0.1f);
        var scroller = game.World.ActiveScene!.Objects.Select(o => o.GetComponent<MapScroller>()).OfType<MapScroller>().Single();
        var layout = game.World.Interface.Layout;
        var pack = LevelMap.PackSize(LevelCatalog.Load(game.World.Resources));
        // Scrolling moves the tiles, so the layout is refreshed before each measurement; a
        // rectangle kept from before would be out of date.
        Rect On(int level)
        {
            layout.Refresh(game.World.ActiveScene!);
            return layout.ScreenRect(Tile(game.World, level));
        }

        Assert.Equal(0, scroller.Offset);
        Assert.All(Enumerable.Range(0, pack), level => Assert.True(On(level).x >= 0 && On(level).Right <= width, $"level {level + 1} at {On(level)}"));

        // Puts the unpressed pointer over the middle of the window before the wheel turns.
        game.World.Pointer.Report(new Vec2(width / 2f, height / 2f), false);
        game.World.Pointer.ReportWheel(-2);
        game.World.Step(GameFixture.Frame);
        var wheeled = scroller.Offset;
        // A wide window's ten columns may leave little or nothing to scroll: every step stops at the end.
        Assert.True(wheeled > 0 || scroller.MaxOffset == 0);

        new Player(game).Press(Key.Down);
        // One press moves a full row, or less where the end of the list is nearer.
        Assert.Equal(MathF.Min(wheeled + scroller.rowHeight, scroller.MaxOffset), scroller.Offset, 3);

        // A long drag upwards runs to the end of the list, where the last row shows whole.
        for (var y = height * 0.9f; y > -20 * height; y -= 40) { game.World.Pointer.Report(new Vec2(width / 2f, y), true); game.World.Step(GameFixture.Frame); }
        // The release is reported and stepped separately, since a drag mistaken for a tap would
        // open a level here.
        game.World.Pointer.Report(new Vec2(width / 2f, 0), false);
        game.World.Step(GameFixture.Frame);
        Assert.Equal(scroller.MaxOffset, scroller.Offset, 3);
        Assert.True(On(pack - 1).Bottom <= height + 0.5f, $"the last level ends at {On(pack - 1).Bottom} of {height}");
        Assert.Equal(SceneList.Map, game.World.ActiveScene!.Index); // the drag chose no level

        // Tab focuses the first level, scrolled out of sight: the list brings it back into view.
        new Player(game).Press(Key.Tab);
        game.World.Step(GameFixture.Frame);
        // The scroller's top is in canvas units and the tile's position in screen pixels, hence
        // the scale; half a pixel is allowed for rounding.
        Assert.True(On(0).y >= scroller.top * layout.CanvasScale(scroller.canvas) - 0.5f, $"the focused first level stands at {On(0)}");
    }

    [Fact]
    public void An_earlier_level_chosen_on_the_map_is_replayed_its_win_updates_its_stars_and_the_saved_level_never_drops()
    {
        using var game = MapAt(saved: 9);
        new Player(game).Tap(Tile(game.World, 3));
        game.Run(0.1f);

        var manager = GameView.Find(game.World)!;
        Assert.Equal(3, manager.LevelIndex);
        Assert.Equal(LevelCatalog.Load(game.World.Resources).Records[3].name, manager.currentLevel.name);

        var bot = new Autoplay(game.World, levels: 1);
        // Waits for Done, not for the win, because the bot must also press Next for the last
        // assertion.
        for (var frame = 0; !bot.Done && frame < 60 * 300; frame++)
        {
            bot.BeforeStep();
            game.World.Step(GameFixture.Frame);
        }
        game.Run(1.5f); // the bot pressed Next: the level after the replayed one loads

        Assert.Equal(1, bot.LevelsWon);
        Assert.True(LevelResults.Of(game.World).For(3) is { Stars: >= 1 } best && best.Points == bot.LastWin.Points);
        // The replay went on to level 4, but the saved level stays at 9.
        Assert.Equal(9, game.Prefs.GetInt(SaveKeys.LevelIndex));
        Assert.Equal(4, GameView.Find(game.World)!.LevelIndex);
    }

    [Fact]
    public void Next_past_the_saved_level_carries_on_from_it_and_home_play_returns_to_it()
    {
        using var game = new GameFixture(level: 5);
        var choice = LevelChoice.Of(game.World);
        // Choosing level 3 overrides the saved 5 for play without writing to the preferences.
        choice.PlayLevel(game.Prefs, 3);
        Assert.Equal(3, choice.LevelIndex(game.Prefs));

        // Level 4 is still below the saved 5, so the choice stays in force; the next call reaches
        // 5 and clears it.
        choice.SetLevelIndex(game.Prefs, 4);
        choice.SetLevelIndex(game.Prefs, 5); // the replay reaches the saved level
        Assert.Null(choice.Chosen);
        Assert.Equal(5, game.Prefs.GetInt(SaveKeys.LevelIndex));
        choice.SetLevelIndex(game.Prefs, 6); // and from there on, Next saves as it always has
        Assert.Equal(6, game.Prefs.GetInt(SaveKeys.LevelIndex));

        // The level past the best won, beyond the saved one: saved only once its Next passes it.
        choice.PlayLevel(game.Prefs, 7);
        Assert.Equal((7, 6), (choice.LevelIndex(game.Prefs), game.Prefs.GetInt(SaveKeys.LevelIndex)));
        // Passing the chosen 7 moves the saved level from 6 straight to 8.
        choice.SetLevelIndex(game.Prefs, 8);
        Assert.Equal((8, 8), (choice.LevelIndex(game.Prefs), game.Prefs.GetInt(SaveKeys.LevelIndex)));

        choice.PlayLevel(game.Prefs, 2);
        // Drops the choice of level 2, so play returns to the saved 8.
        choice.PlaySaved();
        Assert.Equal(8, choice.LevelIndex(game.Prefs));
    }

    [Fact]
    public void A_first_run_opens_the_first_level_only()
    {
        using var game = MapAt(saved: 0);
        var pack = LevelMap.PackSize(LevelCatalog.Load(game.World.Resources));

        Assert.Equal([0], Enumerable.Range(0, pack).Where(level => Playable(game.World, level)));
    }
}
