using BenchmarkDotNet.Attributes;
using Wordspan.Desktop;
using Wordspan.Desktop.Rendering;
using Wordspan.Engine;
using static Raylib_cs.Raylib;

namespace Wordspan.Benchmarks;

/// <summary>
/// The desktop renderer drawing one frame of the real game scene into a real window, the frame rate
/// unbounded: the first level and the largest board, once the level is ready and its pieces have flown in.
/// The world is not stepped, so only drawing is measured.
/// </summary>
[MemoryDiagnoser, BlockFinalizerForMemory]
public class RendererBenchmarks
{
    [Params(Levels.First, Levels.Boss)]
    public int Level { get; set; }

    World world = null!;
    SceneRenderer renderer = null!;

    [GlobalSetup]
    public void Setup()
    {
        // BenchmarkDotNet's child process inherits the display; raylib crashes in native code without one.
        if (!Display.IsAvailable()) throw new InvalidOperationException("The renderer benchmarks need a display: run under xvfb-run.");
        world = GameWorld.Ready(Level);
        GameWindow.Open();
        world.Screen.Resize(GetScreenWidth(), GetScreenHeight());
        renderer = new SceneRenderer(world.Resources, world.Log);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        renderer.Dispose();
        GameWindow.Close();
        world.Dispose();
    }

    [Benchmark(Description = "one frame drawn")]
    public void Frame()
    {
        BeginDrawing();
        renderer.Draw(world);
        EndDrawing();
    }
}
