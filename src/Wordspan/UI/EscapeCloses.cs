using Wordspan.Engine;

namespace Wordspan.UI;

/// <summary>
/// Escape closes this panel, as its × does, while it is the topmost modal one: with a panel opened over another,
/// one press closes only the upper.
/// </summary>
public sealed class EscapeCloses : Behaviour
{
    public Action close = null!;

    protected override void Update()
    {
        if (World.Keyboard.WentDown(Key.Escape) && World.Interface.IsTopModal(SceneObject)) close();
    }
}
