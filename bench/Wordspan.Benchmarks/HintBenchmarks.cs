using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Wordspan.Desktop;
using Wordspan.Desktop.Rendering;
using Wordspan.Engine;
using Wordspan.Game;
using Wordspan.UI;
using static Raylib_cs.Raylib;

namespace Wordspan.Benchmarks;

/// <summary>
/// The main thread's frames at the first hint press of a run, on the largest board: each launch is a fresh
/// process that makes the level ready (the game scene's start reads the word graph, under the loading cover)
/// and then times one cold frame, code compiled on the way included: the frame of the press, which hands
/// the search to another thread, or the first frame after the search, which shows its rings and letters;
/// headless, and drawn in a window. A frame at 60 a second has 16.7 ms.
/// </summary>
[SimpleJob(RunStrategy.ColdStart, launchCount: 10, warmupCount: 0, iterationCount: 1, invocationCount: 1)]
[MinColumn, MaxColumn, MedianColumn]
public class HintBenchmarks
{
    [Params(false, true)]
    public bool InWindow { get; set; }

    World world = null!;
    HintDisplay hint = null!;
    SceneRenderer? renderer;

    [GlobalSetup]
    public void Setup()
    {
        world = GameWorld.Ready(Levels.Boss);
        // A hint costs a use, and a fresh save on the boss level has none.
        world.Prefs.SetInt(SaveKeys.HintCount, 1);
        hint = world.FindObjectOfType<HintDisplay>()!;
        if (!InWindow) return;
        if (!Display.IsAvailable()) throw new InvalidOperationException("The window's hint benchmark needs a display: run under xvfb-run.");
        GameWindow.Open();
        world.Screen.Resize(GetScreenWidth(), GetScreenHeight());
        renderer = new SceneRenderer(world.Resources, world.Log);
        for (var i = 0; i < 3; i++) Frame(); // every font size and sprite of the level seen once
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        if (renderer is not null)
        {
            renderer.Dispose();
            GameWindow.Close();
        }
        world.Dispose();
    }

    [Benchmark(Description = "the frame of the first press")]
    public void Press()
    {
        hint.Show();
        Frame();
    }

    [IterationCleanup(Target = nameof(Press))]
    public void AwaitSearch() => hint.Search?.Wait();

    [IterationSetup(Target = nameof(Shows))]
    public void PressAndSearch()
    {
        Press();
        AwaitSearch();
    }

    [Benchmark(Description = "the frame that shows the move")]
    public void Shows()
    {
        Frame();
        if (hint.Shown is null) throw new InvalidOperationException("The hint found no move on the boss level's first tray.");
    }

    void Frame()
    {
        world.Step(GameWorld.Frame);
        if (renderer is null) return;
        BeginDrawing();
        renderer.Draw(world);
        EndDrawing();
    }
}
