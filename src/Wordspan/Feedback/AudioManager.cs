using Wordspan.Engine;
using Wordspan.Game;
using Wordspan.Settings;

namespace Wordspan.Feedback;

/// <summary>The sound cues and the saved sound setting, shown by every sound toggle; every control clicks. Cues play at the settings' effects volume.</summary>
public sealed class AudioManager : Singleton<AudioManager>
{
    public AudioClip? pop;
    public AudioClip? onCorrect;
    public AudioClip? onComplete;
    public AudioClip? onInvalid;
    public AudioClip? click;
    public Toggle[] toggles = [];

    /// <summary>On exactly when the saved value is 1; a missing key reads as on.</summary>
    public bool Sound
    {
        get => World.Prefs.GetInt(SaveKeys.Sound, 1) == 1;
        set
        {
            World.Prefs.SetInt(SaveKeys.Sound, value ? 1 : 0);
            UpdateToggles();
        }
    }

    protected override void Start()
    {
        UpdateToggles();
        World.Interface.Activated += Click;
    }

    protected override void OnDestroy() => World.Interface.Activated -= Click;

    /// <summary>Flips the saved setting (the sound controls call it; the name is shared with the haptic manager's).</summary>
    public void ToggleHaptic() => Sound = !Sound;

    public void OnLetterPressed() => Play(pop);

    public void OnCorrect() => Play(onCorrect);

    public void OnComplete() => Play(onComplete);

    /// <summary>The letters on the board read as no word.</summary>
    public void OnInvalid() => Play(onInvalid);

    void Click(Selectable control) => Play(click);

    /// <summary>At the effects volume of the moment, so that a change of it is heard from the next sound on; at 0, nothing plays.</summary>
    void Play(AudioClip? clip)
    {
        if (!Sound || clip is null) return;
        var volume = GameSettings.Of(World).EffectsVolume;
        if (volume > 0) World.Audio.PlayOneShot(clip, Vec3.Zero, volume);
    }

    void UpdateToggles()
    {
        foreach (var toggle in toggles) toggle.SetIsOnWithoutNotify(Sound);
    }
}
