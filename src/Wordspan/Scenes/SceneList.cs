using Wordspan.Engine;

namespace Wordspan.Scenes;

/// <summary>The game's scenes by index: 0 home, 1 the game.</summary>
public static class SceneList
{
    public static readonly IReadOnlyList<Action<Scene>> All = [HomeScene.Build, GameScene.Build];
}
