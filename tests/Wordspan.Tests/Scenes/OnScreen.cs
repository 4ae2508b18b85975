using Wordspan.Board;
using Wordspan.Engine;
using Wordspan.Game;

namespace Wordspan.Tests.Scenes;

/// <summary>Where things of the real game scene lie on the screen this frame: interface objects and world areas.</summary>
public static class OnScreen
{
    /// <summary>The shown interface elements as the interface lays them out now.</summary>
    public static UiElement[] Elements(World world)
    {
        world.Interface.Layout.Refresh(world.ActiveScene!);
        return world.Interface.Layout.Elements.ToArray();
    }

    /// <summary>The screen rectangle around a world-space box with its centre and size, as the main camera shows it (z = the box's plane).</summary>
    public static Rect Box(World world, Vec3 centre, Vec2 size)
    {
        var camera = world.MainCamera!;
        var a = camera.WorldToScreenPoint(centre - new Vec3(size.x / 2, size.y / 2, 0));
        var b = camera.WorldToScreenPoint(centre + new Vec3(size.x / 2, size.y / 2, 0));
        return new Rect(MathF.Min(a.x, b.x), MathF.Min(a.y, b.y), MathF.Abs(b.x - a.x), MathF.Abs(b.y - a.y));
    }

    /// <summary>The tray's background on the screen.</summary>
    public static Rect Tray(World world)
    {
        var background = GameManager.Instance._letterSpawner._background;
        var (size, scale) = (background.SceneObject.GetComponent<SpriteRenderer>()!.Size, background.LossyScale);
        return Box(world, background.Position, new Vec2(size.x * scale.x, size.y * scale.y));
    }

    /// <summary>The board's cells on the screen, a whole cell round each outer cell's centre.</summary>
    public static Rect Board(World world)
    {
        var grid = GridManager.Instance;
        var (first, last) = (grid.Grid[0][0].Transform.Position, grid.Grid[grid.Width - 1][grid.Height - 1].Transform.Position);
        return Box(world, (first + last) * 0.5f, new Vec2(last.x - first.x + 1, last.y - first.y + 1));
    }

    /// <summary>The game's smallest window, its default one, a landscape one and a large one.</summary>
    public static readonly (int Width, int Height)[] Windows = [(480, 640), (540, 960), (1280, 720), (1280, 1000)];

    /// <summary>The real game on a level in a window of this size, its scene loaded and not yet stepped.</summary>
    public static GameFixture Game(int level, int width, int height)
    {
        var game = new GameFixture(level);
        game.World.Screen.Resize(width, height);
        game.LoadGame();
        return game;
    }

    /// <summary>Every level in every window, as the cases of a test table.</summary>
    public static TheoryData<int, int, int> LevelsInWindows(IEnumerable<int> levels, IEnumerable<(int Width, int Height)> windows)
    {
        var cases = new TheoryData<int, int, int>();
        foreach (var level in levels)
        foreach (var (width, height) in windows)
            cases.Add(level, width, height);
        return cases;
    }

    public static bool Under(SceneObject o, SceneObject root)
    {
        for (var t = o.Transform; t is not null; t = t.Parent)
            if (t.SceneObject == root) return true;
        return false;
    }

    public static bool Overlap(Rect a, Rect b) => a.x < b.Right && b.x < a.Right && a.y < b.Bottom && b.y < a.Bottom;
}
