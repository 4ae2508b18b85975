using Wordspan.Engine;
using Wordspan.Journey;
using Wordspan.Scenes;
using Wordspan.Words;

namespace Wordspan.Game;

/// <summary>
/// The home scene's loader: at launch, a player who has never won a level (saved level 0, no level won) goes
/// straight into the game. Anyone else, and anyone who comes back home, sees the home screen: the saved level
/// moves only with Next, so a player who won the first level and went home would otherwise never reach it.
/// Once the home screen's first frame is out the main word list and its index are read off the main thread,
/// so that the game scene finds them ready; reading them beside the first frame slowed it by a third.
/// </summary>
public sealed class GameLoader : Behaviour
{
    bool indexing;

    protected override void Start()
    {
        // The run's first frame starts the scene the run was launched on; a later home scene was gone back to.
        var atLaunch = World.Time.FrameCount <= 1;
        if (atLaunch && World.Prefs.GetInt(SaveKeys.LevelIndex) == 0 && LevelResults.Of(World).HighestWon < 0)
            World.LoadScene(SceneList.Game);
    }

    protected override void Update()
    {
        if (indexing || World.Time.FrameCount < 2) return;
        indexing = true;
        WordGameDict.IndexInBackground(World.Resources);
    }
}
