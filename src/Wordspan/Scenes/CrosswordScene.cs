using Wordspan.Engine;
using Wordspan.Game;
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
    public static World Create(Log log, ulong? seed, IReadOnlyList<string> words, int? wordCount)
    {
        var resources = new ResourceStore(typeof(CrosswordScene).Assembly);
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
        // Words given are laid out as they are; the tool's own picks leave offensive words out.
        var offensive = OffensiveWords.For(scene.World.Resources);
        var pool = words.Count > 0
            ? words.Select(w => w.ToLowerInvariant())
            : LevelCatalog.Load(scene.World.Resources).Records[0].avilableWords.Where(w => !offensive.Contains(w));
        levels._levels = [new Level { avilableWords = [.. pool] }];
        levels._wordCount = wordCount ?? (words.Count > 0 ? words.Count : levels._wordCount);
        levels._letterPrefab = LetterTemplates.Normal;

        var framing = cameraObject.AddComponent<CrosswordFraming>();
        framing.view = camera;
        framing.levels = levels;
    }
}
