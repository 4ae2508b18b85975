using Wordspan.Engine;
using Wordspan.Game;
using Wordspan.Platform;
using Wordspan.Scenes;

namespace Wordspan.Bot;

/// <summary>
/// Whether the hand-made levels can be won: the bot plays each in the real game scene, headless, once per
/// seed, from fresh progress (so each level's own power-up grants apply). The runs of one check share their
/// resources, so the word lists are read and built once.
/// </summary>
public static class LevelTrials
{
    public const float FrameTime = 1f / 60f;

    /// <summary>The bar a hand-made level must clear: the bot wins it in at least this many runs of a hundred.</summary>
    public const int WinsPerHundred = 95;

    /// <summary>The levels a player meets in order: every record but the one that endless play repeats.</summary>
    public static IReadOnlyList<int> HandMade(ResourceStore resources)
    {
        var data = LevelCatalog.Load(resources);
        return [.. Enumerable.Range(0, data.Records.Count).Where(i => i != data.RandomLevelIndex)];
    }

    /// <summary>One play of a level: whether the bot won it and, when it did, how.</summary>
    public readonly record struct Trial(bool Won, int Points, int Words, int PowerUps);

    /// <summary>Plays level <paramref name="level"/> once.</summary>
    /// <exception cref="InvalidOperationException">The game logged an error on the way.</exception>
    public static Trial Play(ResourceStore resources, int level, ulong seed)
    {
        var log = new Log();
        string? error = null;
        log.AddSink(line => error ??= line.Level == LogLevel.Error ? line.Text : null);
        using var world = new World(SceneList.All, log, new PrefsStore(null, log), resources, new GameRandom(seed));
        world.Services.Set<IAnalytics>(new MemoryAnalytics());
        world.Prefs.SetInt(SaveKeys.LevelIndex, level);
        world.LoadScene(SceneList.Game);
        var bot = new Autoplay(world, levels: 1);
        while (!bot.Done && bot.LevelsWon + bot.LevelsStuck == 0 && error is null)
        {
            bot.BeforeStep();
            world.Step(FrameTime);
        }
        if (error is not null) throw new InvalidOperationException($"Level {level}, seed {seed}: {error}");
        return bot.LevelsWon == 1 ? new Trial(true, bot.LastWin.Points, bot.LastWin.Words, bot.LastWin.PowerUps) : default;
    }

    /// <summary>How many of the seeds 0 to <paramref name="seeds"/> − 1 the bot wins, level by level.</summary>
    public static IReadOnlyList<(int Level, int Won)> Check(ResourceStore resources, int seeds) =>
        [.. HandMade(resources).Select(level => (level, Enumerable.Range(0, seeds).Count(s => Play(resources, level, (ulong)s).Won)))];
}
