/*
 * Plays real levels through taps and drags and checks the signs a player gets in return: marks on
 * the board, rising points, lights, shakes and sounds. Loaded starts a level and waits until its
 * pieces can be used, and IntoTheGap completes the first level's word. Much of this is about time,
 * so the tests run the game in short stretches and look between them: the points come first, the
 * HUD total later. The managers are reached through their static Instance, so a game must be
 * loaded before they are read.
 */
using Wordspan.Board;
using Wordspan.Engine;
using Wordspan.Feedback;
using Wordspan.Game;

namespace Wordspan.Tests.Scenes;

/// <summary>What a player sees and hears at the moment it happens: the rules on the board, a word's points, its win, a miss, a click.</summary>
public sealed class FeedbackTests
{
    [Fact]
    public void The_start_and_end_are_marked_as_such_and_blockers_are_stones_apart_in_grey()
    {
        using var game = Loaded(level: 9);
        var grid = GridManager.Instance;
        // Cells with no piece, or with a piece that has no mark, come out as null here, and OfType
        // drops them.
        var marks = grid.Grid.SelectMany(c => c).Select(c => c.PlacedCell?.SceneObject.GetComponent<EndMark>()).OfType<EndMark>().ToArray();

        Assert.Equal(EndMark.StartCaption, Mark(grid.startPoint).Caption);
        Assert.Equal(EndMark.EndCaption, Mark(grid.endPoint).Caption);
        // A mark without a caption is a blocker. Just two marks have one, the start and the end,
        // so no blocker passes for either.
        var stones = marks.Where(m => m.Caption is null).ToArray();
        Assert.Equal(2, marks.Length - stones.Length);
        Assert.NotEmpty(stones);
        foreach (var stone in stones)
        {
            Assert.Equal(LetterBlocker, stone.SceneObject.GetComponent<Wordspan.Pieces.ShapeCell>()!.Letter);
            Assert.False(stone.tag.ActiveSelf || stone.frame.ActiveSelf);
            // In grey, a stone's face is darker than any tile's by a clear step.
            Assert.True(Grey(Mark(grid.startPoint).tile.DrawnMaterials[1].Color) - Grey(stone.tile.DrawnMaterials[1].Color) > 0.15f);
        }
        Assert.True(Mark(grid.endPoint).tag.ActiveSelf && Mark(grid.endPoint).frame.ActiveSelf);

        // Works only for a cell that holds a marked piece; an empty one throws and fails the test.
        EndMark Mark(Int2 at) => grid.Grid[at.x][at.y].PlacedCell!.SceneObject.GetComponent<EndMark>()!;
    }

    const string LetterBlocker = "×";

    /// <summary>
    /// The Rec. 601 luma weights, which add up to 1: black gives 0, white gives 1, and green counts
    /// most. The stones must stand out by brightness alone, without help from hue.
    /// </summary>
    static float Grey(Rgba c) => 0.299f * c.r + 0.587f * c.g + 0.114f * c.b;

    [Fact]
    public void A_submitted_word_shows_its_points_at_once_the_hud_at_its_own_pace_and_the_winning_chain_lights_before_the_end()
    {
        using var game = Loaded(level: 0);
        var (grid, manager, player) = (GridManager.Instance, GameManager.Instance, new Player(game));
        IntoTheGap(player, "a");

        player.Tap(manager.ui._submitButton.SceneObject);
        // This stretch is long enough for the points and the lights to appear, and short enough
        // that the HUD still reads 0 and the game-over panel is closed.
        game.Run(0.3f);

        var rising = Assert.Single(game.World.ActiveScene!.Objects.Select(o => o.GetComponent<RisingText>()).OfType<RisingText>());
        Assert.Equal("+5", rising.label.Text); // C 3, A 1, T 1; no badge, so no second line
        Assert.Equal("", rising.detail.Text);
        Assert.True(rising.Transform.Position.y > grid.Grid[2][2].Transform.Position.y, "the points rise from the word");
        Assert.Equal("0", manager.ui._currentPointDisplay.Text);
        // The chain is compared in order, from the start cell through the filled gap to the end
        // cell.
        Assert.Equal([grid.startPoint, new Int2(2, 2), grid.endPoint], grid.SceneObject.GetComponent<WinningPath>()!.Cells);
        Assert.All(new[] { grid.startPoint, new Int2(2, 2), grid.endPoint },
            at => Assert.NotNull(grid.Grid[at.x][at.y].Transform.Children.SingleOrDefault(c => c.SceneObject.Name.StartsWith("Path Light", StringComparison.Ordinal))));
        Assert.False(manager.ui.gameOverPanel.ActiveSelf, "the chain lights before the game-over screen");

        // About 1.9 s after the tap the HUD has caught up with the 5 points.
        game.Run(1.6f);
        Assert.Equal("5", manager.ui._currentPointDisplay.Text);
    }

    [Fact]
    public void A_word_under_badges_shows_their_factors_and_a_big_one_is_celebrated()
    {
        using var game = Loaded(level: 0);
        var (grid, manager, player) = (GridManager.Instance, GameManager.Instance, new Player(game));
        // The factors are put on by hand before the word is submitted: ×3 on the gap and ×2 on the
        // C to its left. They are set in the opposite order to the one expected in the text, so
        // the text has to follow the position of the letters.
        grid.Grid[2][2].SetMultiplier(3);
        grid.Grid[1][2].SetMultiplier(2);
        IntoTheGap(player, "a");

        player.Tap(manager.ui._submitButton.SceneObject);
        game.Run(0.2f);

        var rising = Assert.Single(game.World.ActiveScene!.Objects.Select(o => o.GetComponent<RisingText>()).OfType<RisingText>());
        // The letters are worth 5, and 5 × 2 × 3 = 30.
        Assert.Equal("+30", rising.label.Text);
        Assert.Equal("5 × 2 × 3", rising.detail.Text); // in reading order of the letters under them
        Assert.Contains(game.World.ActiveScene.Objects, o => o.Name.StartsWith("Celebration Fx", StringComparison.Ordinal));
    }

    [Fact]
    public void A_boost_shows_which_tile_gained_and_by_how_much()
    {
        using var game = Loaded(level: 5);
        // The same cell objects are kept, so the index of a tile here also finds its old points in
        // before.
        var tray = GameManager.Instance._letterSpawner.SpawnPoints.Select(s => s.spawnedShape!.Cell).ToArray();
        // ToArray reads the points now; a lazy query would read them after the boost and find no
        // difference.
        var before = tray.Select(c => c.Point).ToArray();

        GameManager.Instance.PowerUpPoint();
        game.Run(0.1f);

        // Single also fails when two tiles changed, so the boost must go to one tile alone.
        var boosted = Assert.Single(tray, c => c.Point != before[Array.IndexOf(tray, c)]);
        var rising = Assert.Single(game.World.ActiveScene!.Objects.Select(o => o.GetComponent<RisingText>()).OfType<RisingText>());
        Assert.Equal($"+{boosted.Point - before[Array.IndexOf(tray, boosted)]}", rising.label.Text);
        Assert.True(MathF.Abs(rising.Transform.Position.x - boosted.Transform.Position.x) < 0.01f, "it rises over the boosted tile");
        Assert.True(rising.Transform.LocalScale.x >= 1, "as large as a word's points at least");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void No_word_shakes_with_its_own_sound_when_Submit_is_refused_and_every_control_clicks_as_the_sound_setting_allows(bool sound)
    {
        using var game = Loaded(level: 0);
        var player = new Player(game);
        AudioManager.Instance.Sound = sound;
        var grid = GridManager.Instance;
        var start = grid.Grid[grid.startPoint.x][grid.startPoint.y];
        // Runs 20 frames, a third of a second, and returns the farthest the start letter got from
        // its cell. Looking after each frame matters, since a shake swings back and a single look
        // at the end could miss it.
        float Shaking()
        {
            var moved = 0f;
            for (var i = 0; i < 20; i++)
            {
                game.Run(1 / 60f);
                moved = MathF.Max(moved, Vec3.Distance(start.Transform.Position, start.PlacedCell!.Transform.Position));
            }
            return moved;
        }

        // C T T is no word: the letter let go of in the gap, and the frames after it watched one by one.
        var piece = GameManager.Instance._letterSpawner.SpawnPoints.Single(s => s.spawnedShape!.Letter == "t").spawnedShape!;
        // Lift leaves the piece held over the gap. The release is reported by hand and followed by
        // a single frame, so that Shaking sees the frames right after the drop.
        player.Lift(piece.Transform.Position, grid.Grid[2][2].Transform.Position);
        game.World.Pointer.Report(game.World.Pointer.Position, isDown: false);
        game.World.Step(GameFixture.Frame);
        Assert.Equal(0f, Shaking()); // a placement is no attempt
        Assert.Equal(0, game.Audio.Played.Count(c => c.Name == "invalid"));

        player.Tap(GameManager.Instance.ui._submitButton.SceneObject); // off, and pressed all the same
        // The shake is expected with the sound off as well; only the count of "invalid" follows
        // the setting.
        Assert.True(Shaking() > 0.005f, "the start letter shakes with its word");
        Assert.Equal(sound ? 1 : 0, game.Audio.Played.Count(c => c.Name == "invalid"));
        game.Run(0.5f);
        // The letter must end exactly on its cell, so that no offset is left behind, and the sound
        // must not have played a second time.
        Assert.Equal(start.Transform.Position, start.PlacedCell!.Transform.Position);
        Assert.Equal(sound ? 1 : 0, game.Audio.Played.Count(c => c.Name == "invalid"));

        // The refused Submit was pressed too, yet it made no click: it has its own sound. The
        // click is then tested on Restart.
        Assert.DoesNotContain(game.Audio.Played, c => c.Name == "click");
        player.Tap(OnScreen.Elements(game.World).First(e => e.Object.Name == "Restart").Object);
        Assert.Equal(sound ? 1 : 0, game.Audio.Played.Count(c => c.Name == "click"));
    }

    /// <summary>
    /// The run covers the level's start and the pieces' fly-in; a drag before that would aim at
    /// pieces still on the move. The caller disposes the game.
    /// </summary>
    static GameFixture Loaded(int level)
    {
        var game = new GameFixture(level);
        game.LoadGame();
        game.Run(2f);
        return game;
    }

    /// <summary>The first level's tray letter dragged into the gap between its start and end letter, C _ T.</summary>
    static void IntoTheGap(Player player, string letter)
    {
        // Single needs exactly one tray piece with this letter, and every slot has to be filled,
        // as an empty one would throw.
        var piece = GameManager.Instance._letterSpawner.SpawnPoints.Single(s => s.spawnedShape!.Letter == letter).spawnedShape!;
        player.Drag(piece.Transform.Position, GridManager.Instance.Grid[2][2].Transform.Position);
    }
}
