using Wordspan.Engine;
using Wordspan.Scenes;

namespace Wordspan.Game;

/// <summary>The home scene's loader: a first launch (level 0) goes straight into the game.</summary>
public sealed class GameLoader : Behaviour
{
    protected override void Start()
    {
        if (World.Prefs.GetInt(SaveKeys.LevelIndex) == 0) World.LoadScene(SceneList.Game);
    }
}
