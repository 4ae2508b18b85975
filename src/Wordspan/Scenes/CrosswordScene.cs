using Wordspan.Engine;
using Wordspan.Game;
using Wordspan.Solver;
using Wordspan.Words;

namespace Wordspan.Scenes;

/// <summary>
/// The crossword tool's own scene, built on demand and not one of the game's: a level manager ready for
/// "Generate", drawing with the plain letter cell, under a camera that frames what it draws.
/// </summary>
public static class CrosswordScene
{
    /// <summary>A world holding only this scene.</summary>
    /// <param name="words">Laid out instead of the first level record's words, when there are any.</param>
    /// <param name="wordCount">How many words to pick; by default all the words given, or the level manager's own count.</param>
    /// <param name="resources">The game's data; by default the data that ship with it.</param>
    public static World Create(Log log, ulong? seed, IReadOnlyList<string> words, int? wordCount, ResourceStore? resources = null)
    {
        resources ??= new ResourceStore(typeof(CrosswordScene).Assembly);
        var random = seed is { } s ? new GameRandom(s) : GameRandom.FromClock();
        var world = new World([scene => Build(scene, words, wordCount)], log, resources: resources, random: random);
        world.LoadScene(0);
        return world;
    }

    static void Build(Scene scene, IReadOnlyList<string> words, int? wordCount)
    {
        var cameraObject = scene.CreateObject("Main Camera");
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 40;
        Scenery.Sky(cameraObject, Look.Skins[0]);

        var levels = scene.CreateObject("Levels").AddComponent<LevelManager>();
        // The game's letters travel in lower case, so words typed in capitals still cross on their letters.
        levels._wordCount = wordCount ?? (words.Count > 0 ? words.Count : levels._wordCount);
        var pool = words.Count > 0 ? [.. words.Select(w => w.ToLowerInvariant())] : OwnPicks(scene.World.Resources, levels._wordCount);
        levels._levels = [new Level { avilableWords = pool }];
        levels._letterPrefab = LetterTemplates.Normal;

        var framing = cameraObject.AddComponent<CrosswordFraming>();
        framing.view = camera;
        framing.levels = levels;
    }

    /// <summary>
    /// The words the tool picks from when none are given: the first level's, never an offensive one, and only the
    /// ones a player reads most easily (the hint's order) while there are enough of them to pick from.
    /// </summary>
    static List<string> OwnPicks(ResourceStore resources, int count)
    {
        var (offensive, solver) = (OffensiveWords.For(resources), SolverWords.For(resources));
        var words = LevelCatalog.Load(resources).Records[0].avilableWords.Where(w => !offensive.Contains(w)).ToList();
        foreach (var familiarity in words.Select(solver.Familiarity).Distinct().OrderDescending())
            if (words.Where(w => solver.Familiarity(w) >= familiarity).ToList() is { } most && most.Count >= count) return most;
        return words;
    }
}
