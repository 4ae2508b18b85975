/*
 * Measures tray tiles and hint rings as boxes on the screen, level by level. Ready loads a level
 * and runs it until the tray can be used; a test then acts as the player, runs the game on, and
 * compares the boxes that Tile and Ring project through the camera. The tests read the static
 * GameManager and GridManager instances, so Ready has to come first.
 */
using Wordspan.Board;
using Wordspan.Engine;
using Wordspan.Game;
using Wordspan.Pieces;
using Wordspan.Tests.Scenes;
using Wordspan.UI;

namespace Wordspan.Tests.Pieces;

/// <summary>The tray of every level as the camera shows it: pieces at rest never overlap, and the hint's rings round them stay in sight.</summary>
public sealed class TrayRestTests
{
    /// <summary>
    /// Pairs 13 levels with 3 ways of coming to rest, which makes 39 cases.
    /// </summary>
    public static TheoryData<int, string> LevelsAndReturns()
    {
        var cases = new TheoryData<int, string>();
        for (var level = 0; level <= 12; level++)
            foreach (var way in new[] { "filled", "dropped off the board", "put back by a shuffle" })
                cases.Add(level, way);
        return cases;
    }

    [Theory]
    [MemberData(nameof(LevelsAndReturns))]
    public void Pieces_resting_in_the_tray_stand_at_one_size_and_never_overlap(int level, string cameToRest)
    {
        using var game = Ready(level);
        var player = new Player(game);
        var spawner = GameManager.Instance._letterSpawner;
        var piece = spawner.SpawnPoints[0].spawnedShape!;
        var grid = GridManager.Instance;
        // "filled" matches no case on purpose: the pieces stay as the first fill left them.
        switch (cameToRest)
        {
            case "dropped off the board":
                // Moves sideways at the piece's own height to x = -3, left of the board, so there
                // is no cell to land on.
                player.Drag(piece.Transform.Position, new Vec3(-3, piece.Transform.Position.y, 0));
                break;
            case "put back by a shuffle":
                player.Drag(piece.Transform.Position, grid.Grid[grid.startPoint.x + 1][grid.startPoint.y].Transform.Position);
                // Without this check a missed drop would leave nothing for Space to take back, and
                // the case would pass without testing a return.
                Assert.True(piece.Cell.SelectedCell?.IsOnBoard, "the piece did not land on the board");
                game.World.Keyboard.ReportPressed(Key.Space);
                break;
        }
        game.Run(1f);

        // OfType drops empty slots, so a missing piece shows up as a wrong count on the next line.
        var tiles = spawner.SpawnPoints.Select(s => s.spawnedShape).OfType<ShapeScript>().Select(p => Tile(game.World, p)).ToArray();
        Assert.Equal(spawner.SpawnPoints.Count, tiles.Length);
        // The measure is tile 1 because tile 0 is the piece that was moved; a wrong size there
        // would otherwise become the standard.
        Assert.All(tiles, t => Assert.Equal(tiles[1].Rect.width, t.Rect.width, 0.5f)); // one size, the returned piece too
        // Starting j at i + 1 takes each pair once and never sets a tile against itself; 7 tiles
        // make 21 pairs.
        for (var i = 0; i < tiles.Length; i++)
        for (var j = i + 1; j < tiles.Length; j++)
            Assert.False(OnScreen.Overlap(tiles[i].Rect, tiles[j].Rect), $"tiles {tiles[i].Rect} and {tiles[j].Rect} overlap");
    }

    public static TheoryData<int> LevelsWithTheHint() => [5, 6, 7, 8, 9, 10, 11, 12];

    [Theory]
    [MemberData(nameof(LevelsWithTheHint))]
    public void The_hints_ring_round_a_tray_piece_is_never_hidden_by_a_piece_and_crosses_no_neighbour(int level)
    {
        using var game = Ready(level, hints: 1);
        var spawner = GameManager.Instance._letterSpawner;
        new Player(game).Tap(GameManager.Instance.ui._hint._button.SceneObject);
        game.World.FindObjectOfType<HintDisplay>()!.Search?.Wait(); // the search runs off the main thread
        game.Run(GameFixture.Frame); // the update that shows its move
        // Keeps only marks that hang from a tray slot. The NotEmpty check after it stops the loops
        // below from passing with no ring to look at.
        var rings = game.World.ActiveScene!.Objects
            .Where(o => o.Name == "Hint Mark" && o.Transform.Parent?.SceneObject.GetComponent<SpawnPoint>() is not null)
            .Select(o => o.GetComponent<SpriteRenderer>()!).ToArray();
        Assert.NotEmpty(rings);

        // Over a few rounds of the pulse and of the pieces' hops.
        for (var frame = 0; frame < 150; frame++)
        {
            game.Run(GameFixture.Frame);
            foreach (var ring in rings)
            {
                var (rect, z) = (Ring(game.World, ring), ring.Transform.Position.z);
                foreach (var slot in spawner.SpawnPoints)
                {
                    var tile = Tile(game.World, slot.spawnedShape!);
                    // The ring is a child of the slot, not of the piece, so the slot tells its own
                    // piece from the neighbours.
                    if (slot.Transform != ring.Transform.Parent)
                        Assert.False(OnScreen.Overlap(rect, tile.Rect), $"frame {frame}: the ring {rect} crosses the neighbour {tile.Rect}");
                    else
                    {
                        // Smaller z is nearer the camera, so the ring has to stay in front even
                        // when the piece hops towards it.
                        Assert.True(z < tile.FrontZ, $"frame {frame}: the ring at z {z} lies behind its hopping piece's face at {tile.FrontZ}");
                        var middle = game.World.MainCamera!.WorldToScreenPoint(slot.Transform.Position);
                        // The ring must stay within one pixel of the slot's middle on both axes,
                        // whatever the piece inside it does.
                        Assert.True(MathF.Abs(rect.Center.x - middle.x) < 1 && MathF.Abs(rect.Center.y - middle.y) < 1, $"frame {frame}: the ring {rect} is off its slot's middle {middle}");
                    }
                }
            }
        }
    }

    /// <summary>
    /// Stores the hint count before the game loads, so it is there from the start. The caller
    /// disposes the fixture.
    /// </summary>
    static GameFixture Ready(int level, int hints = 0)
    {
        var game = new GameFixture(level);
        game.Prefs.SetInt("HintCount", hints);
        game.LoadGame();
        game.Run(2.5f);
        return game;
    }

    /// <summary>A piece's tile on the screen, and the z of its face (the tile mesh fills its unit box).</summary>
    static (Rect Rect, float FrontZ) Tile(World world, ShapeScript piece)
    {
        var tile = piece.Cell.mesh.Transform;
        var scale = tile.LossyScale;
        // The face lies half the depth in front of the centre: at z = -0.1 with a depth of 0.4 it
        // is at -0.3.
        return (OnScreen.Box(world, tile.Position, new Vec2(scale.x, scale.y)), tile.Position.z - scale.z / 2);
    }

    static Rect Ring(World world, SpriteRenderer ring)
    {
        // The sprite's size is in its own units, so the full scale is applied: 2 wide at scale 0.5
        // is 1 in the world. Reading it on each call follows the pulse.
        var scale = ring.Transform.LossyScale;
        return OnScreen.Box(world, ring.Transform.Position, new Vec2(ring.Size.x * scale.x, ring.Size.y * scale.y));
    }
}
