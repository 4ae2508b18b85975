using BenchmarkDotNet.Attributes;
using Wordspan.Board;
using Wordspan.Engine;
using Wordspan.Game;
using Wordspan.Input;

namespace Wordspan.Benchmarks;

/// <summary>
/// A steady playing frame of the real game scene, headless, once the level is ready and its pieces have
/// flown in: waiting with the tray full, and carrying a piece round and round over the board (the hand
/// follows the pointer, the piece's letter claims the cells it passes). The first level and the largest board.
/// </summary>
[MemoryDiagnoser]
public class GameFrameBenchmarks
{
    [Params(Levels.First, Levels.Boss)]
    public int Level { get; set; }

    World world = null!;
    Vec2[] circle = [];
    int next;

    [GlobalSetup(Target = nameof(Waiting))]
    public void SetUpWaiting() => world = GameWorld.Ready(Level);

    [GlobalSetup(Target = nameof(Carrying))]
    public void SetUpCarrying()
    {
        world = GameWorld.Ready(Level);
        var camera = world.MainCamera!;
        Vec2 OnScreen(Vec3 p)
        {
            var s = camera.WorldToScreenPoint(p);
            return new Vec2(s.x, s.y);
        }

        var grid = GridManager.Instance;
        var centre = OnScreen(grid.Grid[grid.Width / 2][grid.Height / 2].Transform.Position);
        var radius = 0.4f * Math.Abs(OnScreen(grid.Grid[grid.Width - 1][0].Transform.Position).x - OnScreen(grid.Grid[0][0].Transform.Position).x);
        circle = [.. Enumerable.Range(0, 240).Select(i => centre + new Vec2(MathF.Cos(i * MathF.Tau / 240), MathF.Sin(i * MathF.Tau / 240)) * radius)];

        var piece = GameManager.Instance._letterSpawner.SpawnPoints[0].spawnedShape!;
        world.Pointer.Report(OnScreen(piece.Transform.Position), true);
        world.Step(GameWorld.Frame);
        if (world.FindObjectOfType<HandScript>()!.canPickUp) throw new InvalidOperationException("The press did not lift the piece.");
        for (var i = 0; i < circle.Length; i++) Carrying(); // one round to settle the lift
    }

    [GlobalCleanup]
    public void Cleanup() => world.Dispose();

    [Benchmark(Baseline = true, Description = "waiting, the tray full")]
    public void Waiting() => world.Step(GameWorld.Frame);

    [Benchmark(Description = "carrying a piece over the board")]
    public void Carrying()
    {
        world.Pointer.Report(circle[next], true);
        next = (next + 1) % circle.Length;
        world.Step(GameWorld.Frame);
    }
}
