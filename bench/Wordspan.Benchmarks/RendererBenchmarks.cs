using BenchmarkDotNet.Attributes;
using Wordspan.Desktop;
using Wordspan.Desktop.Rendering;
using Wordspan.Engine;
using static Raylib_cs.Raylib;

namespace Wordspan.Benchmarks;

/// <summary>
/// The desktop renderer drawing one frame of the real game scene into a real window, the frame rate
/// unbounded: the first level and the largest board, once the level is ready and its pieces have flown in.
/// The world is not stepped, so only drawing is measured: a still frame, which shows the kept picture of the
/// world again, and one drawn whole, the camera moved a hair each time as its shake moves it.
/// </summary>
[MemoryDiagnoser, BlockFinalizerForMemory]
public class RendererBenchmarks
{
    [Params(Levels.First, Levels.Boss)]
    public int Level { get; set; }

    World world = null!;
    SceneRenderer renderer = null!;
    Vec3 nudge = new(0.001f, 0, 0);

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

    [Benchmark(Baseline = true, Description = "a still frame")]
    public void Still() => Frame();

    [Benchmark(Description = "a frame drawn whole")]
    public void Whole()
    {
        world.MainCamera!.Transform.LocalPosition += nudge;
        nudge = -nudge;
        Frame();
    }

    void Frame()
    {
        BeginDrawing();
        renderer.Draw(world);
        EndDrawing();
    }
}
