using Wordspan.Engine;
using Wordspan.Platform;
using Wordspan.Records;
using Wordspan.Scenes;
using Wordspan.Settings;

namespace Wordspan.Tests.Scenes;

/// <summary>The real game, headless, in a temporary data folder: errors fail the test, analytics go to memory.</summary>
public sealed class GameFixture : IDisposable
{
    public const float Frame = 1f / 60f;

    readonly string folder = Directory.CreateTempSubdirectory("wordspan-").FullName;

    public GameFixture(int level = 0, ulong seed = 7)
    {
        Log.AddSink(Lines.Add);
        Log.ThrowOnError = true;
        this.seed = seed;
        Prefs = new PrefsStore(Path.Combine(folder, "progress.json"), Log);
        Prefs.SetInt("LevelIndex", level);
        World = NewWorld();
    }

    readonly ulong seed;

    World NewWorld()
    {
        var world = new World(SceneList.All, Log, Prefs, new ResourceStore(typeof(SceneList).Assembly), new GameRandom(seed));
        world.Services.Set<IAnalytics>(Analytics);
        world.Audio = Audio;
        return world;
    }

    /// <summary>Keeps the records in the data folder, as a real run does, instead of in memory.</summary>
    public void KeepRecords() => World.Services.Set(new RecordsStore(Path.Combine(folder, RecordsStore.FileName), Log));

    /// <summary>The settings file in the data folder.</summary>
    public string SettingsFile => Path.Combine(folder, GameSettings.FileName);

    /// <summary>Keeps the settings in the data folder, as a real run does, instead of in memory.</summary>
    public void KeepSettings()
    {
        keepsSettings = true;
        World.Services.Set(new GameSettings(SettingsFile, Log));
    }

    bool keepsSettings;

    /// <summary>Ends this run and starts the game again on the same data folder (its records and settings too, where kept there), on the home scene as a launch does.</summary>
    public void Relaunch()
    {
        var records = RecordsStore.Of(World).FilePath;
        World.Dispose();
        Prefs = new PrefsStore(Path.Combine(folder, "progress.json"), Log);
        World = NewWorld();
        if (records is not null) World.Services.Set(new RecordsStore(records, Log));
        if (keepsSettings) KeepSettings();
        World.LoadScene(SceneList.Home);
    }

    public Log Log { get; } = new();
    public List<LogLine> Lines { get; } = [];
    public PrefsStore Prefs { get; private set; }
    public World World { get; private set; }
    public MemoryAnalytics Analytics { get; } = new();
    public SilentAudio Audio { get; } = new();
    public string Folder => folder;

    public void LoadGame() => World.LoadScene(SceneList.Game);

    /// <summary>Steps the game with the pointer held where it is, reported every frame as a host does, so a press or release lasts one frame.</summary>
    public void Run(float seconds)
    {
        for (var t = 0f; t < seconds; t += Frame)
        {
            World.Pointer.Report(World.Pointer.Position, World.Pointer.IsHeld);
            World.Step(Frame);
        }
    }

    public void Dispose()
    {
        World.Dispose();
        Directory.Delete(folder, recursive: true);
    }
}
