using Wordspan.Scenes;
using Wordspan.Board;
using Wordspan.Engine;
using Wordspan.Game;
using Wordspan.Pieces;

namespace Wordspan.Tests.Scenes;

/// <summary>
/// A seeded player who knows no rules. Between gestures it waits, drags tray and board pieces to cells
/// beside letters, to any cell or anywhere, presses anywhere, taps whatever interface controls a press can reach (the submit button
/// when it is live, more often), presses the game's keys (Enter and Space in the middle of a drag
/// too, Escape on an open panel), and now and then leaves the level by its controls or jumps to a random level.
/// </summary>
public sealed class Monkey(GameFixture game, int seed)
{
    /// <summary>Controls that load a scene; pressed rarely, so that levels get played.</summary>
    static readonly string[] Leaving = ["Home", "Restart", "Next", "Replay", "Leave"];

    /// <summary>The game's keys; Escape, which pauses a level or goes home, one time in seven.</summary>
    static readonly Key[] Keys = [Key.Enter, Key.Space, Key.Tab, Key.Enter, Key.Space, Key.Tab, Key.Escape, Key.Left, Key.Right, Key.Up, Key.Down, Key.Backspace];

    readonly Random random = new(seed);
    readonly Queue<(Vec2 At, bool Down, Key? Key)> gesture = new();
    Vec2 pointer;

    World World => game.World;

    /// <summary>Taps by control name, for a test to see that every control was reached.</summary>
    public Dictionary<string, int> Taps { get; } = [];

    /// <summary>Plays one frame: reports this frame's pointer and keys, then steps the world.</summary>
    public void Frame()
    {
        if (gesture.Count == 0) Plan();
        if (gesture.TryDequeue(out var next))
        {
            pointer = next.At;
            World.Pointer.Report(next.At, next.Down);
            if (next.Key is { } key) World.Keyboard.ReportPressed(key);
        }
        else if (random.Next(400) == 0) World.Pointer.Report(pointer, false, wentDown: true, wentUp: true); // a press and release in one frame
        else World.Pointer.Report(pointer, false);
        World.Step(GameFixture.Frame);
    }

    void Plan()
    {
        var roll = random.Next(1000);
        if (roll < 450) return; // wait
        // Escape on an open panel (the letter panel, the pause menu, the settings, a card), so that none keeps the game
        // long; or, every other time, its way out of the level where it has one (the pause menu's Home, the card's
        // Leave): the way home that Escape itself was before it paused.
        // Around the game a panel (the settings, the skins) is left sooner, so that the screen's own buttons get their turns.
        if (World.Interface.IsModal && (roll < 470 || (World.ActiveScene!.Index != SceneList.Game && roll < 650)))
        {
            if (random.Next(2) == 0) TapControl(leaving: true);
            else World.Keyboard.ReportPressed(Key.Escape);
            return;
        }
        if (World.ActiveScene!.Index != SceneList.Game || roll < 530) TapControl(leaving: false);
        else if (roll < 750) DragPiece(fromTray: true);
        else if (roll < 800) DragPiece(fromTray: false);
        else if (roll < 850) Drag(RandomPoint(), random.Next(2) == 0 ? RandomPoint() : null);
        else if (roll < 860) World.Keyboard.ReportPressed(Keys[random.Next(Keys.Length)]);
        else if (roll < 870) World.Keyboard.ReportTyped((char)('a' + random.Next(26)));
        else if (roll < 873) TapControl(leaving: true);
        else if (roll == 873) JumpToLevel(random.Next(16));
    }

    /// <summary>Sets the saved level number and loads the game scene, as a later launch at that level would.</summary>
    void JumpToLevel(int level)
    {
        game.Prefs.SetInt(SaveKeys.LevelIndex, level);
        World.LoadScene(SceneList.Game);
    }

    void TapControl(bool leaving)
    {
        World.Interface.Layout.Refresh(World.ActiveScene!);
        var controls = new List<Selectable>();
        foreach (var element in World.Interface.Layout.Elements)
            if (element.Object.GetComponent<Selectable>() is { Interactable: true } control && element.Object.ActiveInHierarchy
                && Leaving.Contains(element.Object.Name) == leaving && Reachable(element.Object))
                controls.Add(control);
        if (controls.Count == 0)
        {
            // A screen whose only way on is back (the statistics): take it.
            if (!leaving && World.ActiveScene!.Index != SceneList.Game) TapControl(leaving: true);
            return;
        }
        var submit = controls.FirstOrDefault(c => c.SceneObject.Name == "Submit");
        var chosen = submit is not null && random.Next(2) == 0 ? submit : controls[random.Next(controls.Count)];
        var name = chosen.SceneObject.Name;
        Taps[name] = Taps.GetValueOrDefault(name) + 1;
        var at = World.Interface.Layout.ScreenRect(chosen.SceneObject).Center;
        for (var i = random.Next(1, 4); i > 0; i--) gesture.Enqueue((at, true, null));
        gesture.Enqueue((at, false, null));
    }

    /// <summary>Whether a press can reach <paramref name="o"/>: anything, or with a panel open, only what is on it.</summary>
    bool Reachable(SceneObject o)
    {
        if (!World.Interface.IsModal) return true;
        for (var t = o.Transform; t is not null; t = t.Parent)
            if (World.Interface.IsTopModal(t.SceneObject)) return true;
        return false;
    }

    void DragPiece(bool fromTray)
    {
        var spawner = GameManager.Instance._letterSpawner;
        var pieces = spawner.SpawnPoints.Select(s => s.spawnedShape).OfType<ShapeScript>()
            .Where(p => (p.Transform.Parent == p.point!.Transform) == fromTray).ToList();
        if (pieces.Count == 0) return;
        var from = OnScreen(pieces[random.Next(pieces.Count)].Transform.Position);
        var roll = random.Next(100);
        Drag(from, roll < 50 ? BesideALetter() : roll < 85 ? AnyCell() : RandomPoint());
    }

    /// <summary>Presses at <paramref name="from"/>, moves to <paramref name="to"/> in a few frames, holds a little, and lets go; with no target, a tap.</summary>
    void Drag(Vec2 from, Vec2? to)
    {
        gesture.Enqueue((from, true, null));
        var end = to ?? from;
        var moves = random.Next(1, 16);
        // Now and then a key while the piece is carried: Enter submits, Space shuffles, neither may touch it.
        var (keyAt, key) = random.Next(5) == 0 ? (random.Next(1, moves + 1), random.Next(2) == 0 ? Key.Enter : Key.Space) : (0, (Key?)null);
        for (var i = 1; i <= moves; i++) gesture.Enqueue((Vec2.Lerp(from, end, (float)i / moves), true, i == keyAt ? key : null));
        for (var i = random.Next(0, 8); i > 0; i--) gesture.Enqueue((end, true, null));
        gesture.Enqueue((end, false, null));
    }

    Vec2 BesideALetter()
    {
        var grid = GridManager.Instance.Grid;
        var free = new List<GridCell>();
        for (var x = 0; x < grid.Length; x++)
        for (var y = 0; y < grid[x].Length; y++)
            if (grid[x][y].PlacedCell is null && Neighbours(grid, x, y).Any(c => c.PlacedCell is not null)) free.Add(grid[x][y]);
        return free.Count == 0 ? AnyCell() : OnScreen(free[random.Next(free.Count)].Transform.Position);
    }

    static IEnumerable<GridCell> Neighbours(GridCell[][] grid, int x, int y)
    {
        if (x > 0) yield return grid[x - 1][y];
        if (x < grid.Length - 1) yield return grid[x + 1][y];
        if (y > 0) yield return grid[x][y - 1];
        if (y < grid[x].Length - 1) yield return grid[x][y + 1];
    }

    Vec2 AnyCell()
    {
        var grid = GridManager.Instance.Grid;
        var column = grid[random.Next(grid.Length)];
        return OnScreen(column[random.Next(column.Length)].Transform.Position);
    }

    Vec2 RandomPoint() => new(random.NextSingle() * World.Screen.Width, random.NextSingle() * World.Screen.Height);

    Vec2 OnScreen(Vec3 world)
    {
        var p = World.MainCamera!.WorldToScreenPoint(world);
        return new Vec2(p.x, p.y);
    }
}
