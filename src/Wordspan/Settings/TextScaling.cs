using Wordspan.Engine;

namespace Wordspan.Settings;

/// <summary>
/// Draws a canvas's text at the player's text size: from the moment the canvas is made, and at once when the
/// size changes, in whatever scene is open. The one place where the setting reaches the interface.
/// </summary>
public sealed class TextScaling : Behaviour
{
    Canvas canvas = null!;
    GameSettings settings = null!;

    protected override void Awake()
    {
        canvas = SceneObject.GetComponent<Canvas>() ?? throw new InvalidOperationException($"'{SceneObject.Name}' has no canvas to scale the text of.");
        settings = GameSettings.Of(World);
        settings.Changed += Follow;
        Follow();
    }

    protected override void OnDestroy() => settings.Changed -= Follow;

    void Follow() => canvas.TextScale = settings.TextScale;
}
