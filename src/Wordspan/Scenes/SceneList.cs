/*
 * Names the scene indices and lists the build methods they select.
 */
using Wordspan.Engine;

namespace Wordspan.Scenes;

/// <summary>The game's scenes by index.</summary>
public static class SceneList
{
    public const int Home = 0, Game = 1, Map = 2, Statistics = 3, About = 4;

    /// <summary>
    /// Keep this in the order of the constants: Map = 2 selects MapScene.Build.
    /// </summary>
    public static readonly IReadOnlyList<Action<Scene>> All = [HomeScene.Build, GameScene.Build, MapScene.Build, StatisticsScene.Build, AboutScene.Build];
}
