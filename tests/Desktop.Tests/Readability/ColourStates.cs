using Wordspan.Board;
using Wordspan.Engine;
using Wordspan.Game;
using Wordspan.Scenes;
using Wordspan.UI;

namespace Wordspan.Desktop.Tests.Readability;

/// <summary>
/// The states that the game tells apart by colour, each built in a game of its own so that two states of a group
/// stand at the same place of the same screen: a picture of each can be laid on the other's.
/// </summary>
internal static class ColourStates
{
    /// <summary>One state: what a game needs before it opens, and how it then gets there.</summary>
    public sealed record State(string Name, Action<World> Build, string? Level = null, string? Records = null);

    /// <summary>
    /// A group of states that a player must tell apart, where on the screen they show (the same for every state of
    /// the group), and the area of the thing that wears them (a cell, a tile, a badge), which a difference is measured against.
    /// </summary>
    public sealed record Group(string Name, State[] States, Func<World, (Rect Region, float Unit)> Where);

    /// <summary>The open 7 × 7 board: start "c" and end "s" on the middle row unless moved; the cell (3, 5) above them takes each state.</summary>
    static string Board(string starts = """[{"x": 1, "y": 3}, {"x": 5, "y": 3}]""", string letters = """["c", "s"]""") => $$$"""
        {"randomLevelIndex": 1, "levels": [{"gridDimentions": {"x": 7, "y": 7}, "startLetterPos": {{{starts}}}, "startLetter": {{{letters}}},
         "avilableWords": ["aetorsu"], "letterCont": 7, "blockerCount": 0, "multiplierCount": 0}, {"gridDimentions": {"x": 9, "y": 9}}]}
        """;

    static readonly Int2 Here = new(3, 5);

    static GridCell Cell(Int2 p) => GridManager.Instance.Grid[p.x][p.y];

    static void Lay(char c) => BoardText.Lay(GridManager.Instance, (x, y) => (x, y) == (Here.x, Here.y) ? c : '.');

    /// <summary>Whole levels won, 0 to <paramref name="last"/>, as records.json holds them.</summary>
    static string Won(int last, int lastStars = 2) =>
        "{\"levels\": {" + string.Join(", ", Enumerable.Range(0, last + 1).Select(l => $"\"{l}\": {{\"points\": 20, \"stars\": {(l == last ? lastStars : 2)}}}")) + "}}";

    /// <summary>A world box round the cell <paramref name="p"/>, in cells from its centre, on the screen; a cell's area is the unit.</summary>
    static (Rect, float) Around(World world, Int2 p, float left, float right, float down, float up)
    {
        var (centre, cell) = (Cell(p).Transform.Position, OnScreenBox(world, Cell(p).Transform.Position, 1, 1));
        var box = OnScreenBox(world, centre + new Vec3((right - left) / 2, (up - down) / 2, 0), left + right, down + up);
        return (box, cell.width * cell.height);
    }

    static Rect OnScreenBox(World world, Vec3 centre, float width, float height)
    {
        var camera = world.MainCamera!;
        var a = camera.WorldToScreenPoint(centre - new Vec3(width / 2, height / 2, 0));
        var b = camera.WorldToScreenPoint(centre + new Vec3(width / 2, height / 2, 0));
        return new Rect(MathF.Min(a.x, b.x), MathF.Min(a.y, b.y), MathF.Abs(b.x - a.x), MathF.Abs(b.y - a.y));
    }

    /// <summary>An interface object's rectangle, grown by <paramref name="margin"/> of its size each way; its own area is the unit.</summary>
    static (Rect, float) Control(World world, string path, float margin)
    {
        world.Interface.Layout.Refresh(world.ActiveScene!);
        var names = path.Split('/');
        var element = world.Interface.Layout.Elements.ToArray().Single(e => e.Object.Name == names[^1] && e.Object.Transform.Parent?.SceneObject.Name == names[0]);
        var r = element.Rect;
        return (new Rect(r.x - r.width * margin, r.y - r.height * margin, r.width * (1 + 2 * margin), r.height * (1 + 2 * margin)), r.width * r.height);
    }

    public static readonly Group[] All =
    [
        new("letters",
            [
                new("START", _ => { }, Board("""[{"x": 3, "y": 5}, {"x": 5, "y": 1}]""", """["a", "s"]""")),
                new("END", _ => { }, Board("""[{"x": 1, "y": 1}, {"x": 3, "y": 5}]""", """["c", "a"]""")),
                new("a fixed letter", _ => Lay('A'), Board()),
                new("a loose piece", _ => Lay('a'), Board()),
            ],
            // The tile, and its tag above it.
            world => Around(world, Here, 0.7f, 0.7f, 0.5f, 0.75f)),
        // The two badges differ by their digits, a few pixels of a small caption: each is held against the stone.
        new("a stone or a ×2 badge", [Stone, Badge(2)], world => Around(world, Here, 0.7f, 0.75f, 0.7f, 0.75f)),
        new("a stone or a ×3 badge", [Stone, Badge(3)], world => Around(world, Here, 0.7f, 0.75f, 0.7f, 0.75f)),
        new("frames",
            [
                new("a valid frame", _ => BoardText.Lay(GridManager.Instance, ["", "", "", "..at", "", "", ""]), Board()),
                new("an invalid frame", _ =>
                {
                    BoardText.Lay(GridManager.Instance, ["", "", "", "..at", "", "", ""]);
                    GameManager.Instance.UpdateOutlineRenderer(GameManager.Instance.CurrentWord, false, WordFault.NotAWord);
                }, Board()),
            ],
            // "cat" from the start letter, its frame, its score or its tag.
            world => Around(world, new Int2(2, 3), 1.7f, 2.3f, 0.7f, 0.8f)),
        // Level 14 on the map, the saved level being 13 or 14: the view scrolls to the same row.
        new("map",
            [
                new("a locked level", world => Map(world, saved: 12), Records: Won(11)),
                new("an open level", world => Map(world, saved: 12), Records: Won(12)),
                new("the saved level", world => Map(world, saved: 13), Records: Won(12)),
            ],
            world => Control(world, "Levels/Level 14", 0.1f)),
        // Level 13's third star, won or not.
        new("map stars",
            [
                new("a star won", world => Map(world, saved: 13), Records: Won(12, lastStars: 3)),
                new("a star not won", world => Map(world, saved: 13), Records: Won(12)),
            ],
            world => Control(world, "Level 13/Star 3", 0.1f)),
        new("level strip",
            [
                new("the level being played", world => Home(world, saved: 3)),
                new("another level", world => Home(world, saved: 2)),
            ],
            world => Control(world, "Level Strip/Badge 4", 0.2f)),
    ];

    static State Stone => new("a stone", _ => Cell(Here).SetBlocker(), Board());

    /// <summary>The cell with a badge; its disc sits on the cell's corner.</summary>
    static State Badge(int factor) => new($"a ×{factor} badge", _ => Cell(Here).SetMultiplier(factor), Board());

    static void Map(World world, int saved)
    {
        world.Prefs.SetInt(SaveKeys.LevelIndex, saved);
        world.LoadScene(SceneList.Map);
    }

    static void Home(World world, int saved)
    {
        world.Prefs.SetInt(SaveKeys.LevelIndex, saved);
        world.LoadScene(SceneList.Home);
    }

    /// <summary>Whether a state plays on the board, which the game scene has to be loaded for first.</summary>
    public static bool OnBoard(State state) => state.Level is not null;
}
