using Wordspan.Engine;

namespace Wordspan.Settings;

/// <summary>
/// A symbol that tells by shape what its owner's colour tells: shown while <see cref="GameSettings.ColourAid"/> is on
/// and <see cref="applies"/> holds. Read every frame, so that a change of the setting, or of the owner's state (a
/// piece made fixed), shows at once without either having to announce it here.
/// </summary>
public sealed class ColourAidMark : Behaviour
{
    public SceneObject mark = null!;

    /// <summary>Whether the owner is in the state the mark tells; null: always.</summary>
    public Func<bool>? applies;

    GameSettings? settings;

    protected override void Start() => Update();

    protected override void Update()
    {
        var shown = (settings ??= GameSettings.Of(World)).ColourAid && (applies?.Invoke() ?? true);
        if (mark.ActiveSelf != shown) mark.SetActive(shown);
    }
}
