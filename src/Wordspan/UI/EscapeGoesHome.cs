using Wordspan.Engine;
using Wordspan.Scenes;

namespace Wordspan.UI;

/// <summary>Escape leaves a screen of the journey (the level map) for the home screen.</summary>
public sealed class EscapeGoesHome : Behaviour
{
    protected override void Update()
    {
        if (World.Keyboard.WentDown(Key.Escape)) World.LoadScene(SceneList.Home);
    }
}
