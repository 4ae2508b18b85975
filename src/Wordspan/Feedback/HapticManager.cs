using Brivex;
using Wordspan.Engine;
using Wordspan.Game;

namespace Wordspan.Feedback;

/// <summary>The haptic cues and the saved haptic setting, shown by every haptic toggle.</summary>
public sealed class HapticManager : Singleton<HapticManager>
{
    public Toggle[] toggles = [];

    /// <summary>On exactly when the saved value is 1; a missing key reads as on.</summary>
    public bool Haptic
    {
        get => World.Prefs.GetInt(SaveKeys.Haptic, 1) == 1;
        set
        {
            World.Prefs.SetInt(SaveKeys.Haptic, value ? 1 : 0);
            UpdateToggles();
        }
    }

    protected override void Start() => UpdateToggles();

    public void ToggleHaptic() => Haptic = !Haptic;

    public void Light() => Impact();

    // The medium and heavy cues give the light impact as well.
    public void Medium() => Impact();

    public void Heavy() => Impact();

    public void Success()
    {
        if (Haptic) Brivex.HapticManager.Notification(NotificationFeedback.Success);
    }

    public void Failure()
    {
        if (Haptic) Brivex.HapticManager.Notification(NotificationFeedback.Error);
    }

    void Impact()
    {
        if (Haptic) Brivex.HapticManager.Impact(ImpactFeedback.Light);
    }

    void UpdateToggles()
    {
        foreach (var toggle in toggles) toggle.SetIsOnWithoutNotify(Haptic);
    }
}
