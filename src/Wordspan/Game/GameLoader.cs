using Wordspan.Engine;
using Wordspan.Scenes;
using Wordspan.Words;

namespace Wordspan.Game;

/// <summary>
/// The home scene's loader: a first launch (level 0) goes straight into the game. Anyone else sees the home
/// screen, and once its first frame is out the main word list and its index are read off the main thread, so
/// that the game scene finds them ready; reading them beside the first frame slowed it by a third.
/// </summary>
public sealed class GameLoader : Behaviour
{
    bool indexing;

    protected override void Start()
    {
        if (World.Prefs.GetInt(SaveKeys.LevelIndex) == 0) World.LoadScene(SceneList.Game);
    }

    protected override void Update()
    {
        if (indexing || World.Time.FrameCount < 2) return;
        indexing = true;
        WordGameDict.IndexInBackground(World.Resources);
    }
}
