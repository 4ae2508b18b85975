using System.Diagnostics;
using Wordspan.Board;
using Wordspan.Bot;
using Wordspan.Engine;
using Wordspan.Feedback;
using Wordspan.Game;
using Wordspan.Records;
using Wordspan.Scenes;
using Wordspan.Solver;
using Wordspan.UI;
using Xunit.Abstractions;

namespace Wordspan.Soak.Tests;

/// <summary>
/// A long session: the bot plays 300 levels in one run, headless, the hand-made ones and then endless play,
/// with the save file and analytics a player's run writes. Memory must level off, and nothing of a scene
/// may outlive it: not its objects, nor a tween, step sequence, scheduled call or collider the engine holds,
/// nor a manager the game caches.
/// </summary>
public sealed class SoakTests(ITestOutputHelper output)
{
    const int Levels = 300;
    const int Baseline = 10;

    /// <summary>A minute of game time per level on average: far beyond what the bot needs, short of forever.</summary>
    const int MaxFramesPerLevel = 60 * 60;

    [Fact]
    public void Three_hundred_levels_in_one_run_keep_memory_level_and_leave_nothing_of_a_scene_behind()
    {
        var folder = Directory.CreateTempSubdirectory("wordspan-soak-");
        try
        {
            Soak(folder.FullName);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    void Soak(string folder)
    {
        using var world = WordspanGame.Create(new GameOptions(folder, Seed: 3), new Log { ThrowOnError = true });
        var bot = new Autoplay(world, Levels);
        var scenes = new SceneWatch(world);
        var clock = Stopwatch.StartNew();
        var played = 0;
        RunState? atBaseline = null;

        for (var frame = 0; !bot.Done && frame < Levels * MaxFramesPerLevel; frame++)
        {
            bot.BeforeStep();
            world.Step(LevelTrials.FrameTime);
            scenes.AfterFrame(world, played);

            if (bot.LevelsWon + bot.LevelsStuck == played) continue;
            played = bot.LevelsWon + bot.LevelsStuck;
            AssertManagersAreCurrent(world, played);
            if (played == Baseline) atBaseline = RunState.Of(world, scenes);
            else if (played == Levels) AssertLevelledOff(world, atBaseline!, RunState.Of(world, scenes), clock.Elapsed);
        }

        Assert.True(bot.Done, $"the bot played {played} levels in the frames allowed");
        Assert.Equal(Levels, played);
        Assert.Equal(bot.LevelsWon, world.Prefs.GetInt(SaveKeys.LevelIndex)); // each win moved the saved level on
        Assert.True(scenes.Loaded > Levels, $"{scenes.Loaded} scenes loaded for {Levels} levels");
    }

    /// <summary>
    /// Every scene of the run, followed frame by frame. It holds the old scenes only weakly, and reads the loaded
    /// one afresh each frame, so that the test itself keeps no scene in memory.
    /// </summary>
    sealed class SceneWatch
    {
        readonly List<WeakReference<Scene>> scenes = [];
        readonly List<SceneObject> objects = [];
        Scene current = null!;

        public SceneWatch(World world) => Enter(world.ActiveScene!);

        public int Loaded => scenes.Count;

        /// <summary>After a frame: a load in it left every object of the old scene dead, and the engine holds nothing of another scene.</summary>
        public void AfterFrame(World world, int played)
        {
            if (world.ActiveScene != current)
            {
                Assert.False(current.IsLoaded);
                if (objects.FirstOrDefault(o => o.IsAlive()) is { } alive)
                    Assert.Fail($"After level {played}, '{alive.Name}' of the unloaded scene still counts as alive.");
                Enter(world.ActiveScene!);
            }
            if (HeldFromElsewhere(world, played) is { } stray) Assert.Fail(stray);
            objects.Clear();
            objects.AddRange(current.Objects);
        }

        /// <summary>The unloaded scenes that something still keeps in memory; meaningful after a full collection.</summary>
        public int Kept(World world) => scenes.Count(s => s.TryGetTarget(out var scene) && scene != world.ActiveScene);

        void Enter(Scene scene)
        {
            current = scene;
            scenes.Add(new(scene));
        }
    }

    /// <summary>The first thing the engine's scheduler, tweens or physics hold that belongs to a scene other than the loaded one.</summary>
    static string? HeldFromElsewhere(World world, int played)
    {
        var scene = world.ActiveScene;
        foreach (var owner in world.Scheduler.Owners)
            if (owner.SceneObject.Scene != scene) return $"After level {played}, the scheduler holds work of '{owner.SceneObject.Name}' from another scene.";
        foreach (var target in world.Tweens.Driven)
            if (target.Scene != scene) return $"After level {played}, a tween drives '{target.Name}' from another scene.";
        foreach (var collider in world.Physics.Tracked)
            if (collider.SceneObject.Scene != scene) return $"After level {played}, the overlap test holds the collider of '{collider.SceneObject.Name}' from another scene.";
        return null;
    }

    /// <summary>The game's managers, as their singletons have them cached, are the live ones of the loaded scene.</summary>
    static void AssertManagersAreCurrent(World world, int played)
    {
        Behaviour?[] managers = [GameManager.Cached, GridManager.Cached, AudioManager.Cached, HapticManager.Cached, BackgroundManager.Cached];
        foreach (var manager in managers)
            Assert.True(manager.IsAlive() && manager!.SceneObject.Scene == world.ActiveScene,
                $"After level {played}, a cached manager ({manager?.GetType().Name ?? "none"}) is not the loaded scene's.");
    }

    void AssertLevelledOff(World world, RunState start, RunState end, TimeSpan elapsed)
    {
        var kept = end.HistoryEntries - start.HistoryEntries;
        output.WriteLine($"Managed memory after a full collection: {start.Memory / 1024} KB after level {Baseline}, " +
                         $"{end.Memory / 1024} KB after level {Levels}, with {kept} more words and levels in the history; " +
                         $"{Levels} levels took {elapsed.TotalSeconds:F1} s.");
        Assert.True(start.ScenesKept == 0, $"After level {Baseline}, {start.ScenesKept} unloaded scenes are still in memory.");
        Assert.True(end.ScenesKept == 0, $"After level {Levels}, {end.ScenesKept} unloaded scenes are still in memory.");
        // Growth is what a leak shows, beyond the records' history: it keeps every word and level by design (up to
        // its caps), as the JSON nodes of records.json, some 2 KB each with the entries around them. The count is
        // the whole process's, so in a full test run it also holds what earlier tests left for the collector; that
        // may shrink between the two readings, which is no fault here.
        Assert.True(end.Memory <= start.Memory * 1.1 + kept * HistoryEntryBytes,
            $"Managed memory grew from {start.Memory / 1024} KB after level {Baseline} to {end.Memory / 1024} KB after level {Levels}, " +
            $"with {kept} more entries in the history.");
        // The run's caches are built once and shared by every level.
        Assert.Same(start.SolverWords, end.SolverWords);
        Assert.Same(start.Levels, end.Levels);
        Assert.Same(start.SimpleWords, end.SimpleWords);
        Assert.Same(start.Names, end.Names);
        // Names are taken out of the pool level by level and given back only once it is empty.
        var names = world.Resources.LoadText(UserData.NamesResource).Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        Assert.InRange(end.Names.NAME_LIST.Count, 0, names.Length);
    }

    const int HistoryEntryBytes = 2048;

    /// <summary>What a long run must keep steady, read after a full collection, and how many words and levels the history keeps.</summary>
    sealed record RunState(long Memory, int ScenesKept, SolverWords SolverWords, LevelData Levels, IReadOnlyList<string> SimpleWords, UserData Names,
        int HistoryEntries)
    {
        public static RunState Of(World world, SceneWatch scenes)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();
            var memory = GC.GetTotalMemory(forceFullCollection: true);
            var kept = scenes.Kept(world);
            var history = WordHistory.Read(RecordsStore.Of(world));
            return new RunState(memory, kept, SolverWords.For(world.Resources), LevelCatalog.Load(world.Resources),
                GameManager.Cached!.Dictionary.SimpleWords, ResultsTable.SharedData(world), history.Words.Count + history.Levels.Count);
        }
    }
}
