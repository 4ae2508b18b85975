using System.Globalization;
using Wordspan.Engine;
using Wordspan.Settings;

namespace Wordspan.UI;

/// <summary>
/// The settings panel, over the home screen or the pause menu: the skin, sound and the effects volume, the text
/// size, reduced motion, the colour aid and the controller's rumble, and the page of keys and buttons. Each
/// control changes its setting at once, and every control shows what is saved, whoever changed it: the sound and
/// rumble switches through their managers' toggles, the rest through <see cref="GameSettings.Changed"/>.
/// </summary>
public sealed class SettingsScreen : Behaviour
{
    /// <summary>The effects volume moves in tenths.</summary>
    public const int VolumeSteps = 10;

    public Toggle reducedMotion = null!;
    public Toggle colourAid = null!;
    public TextLabel volume = null!;
    public Button quieter = null!;
    public Button louder = null!;

    /// <summary>One button per step of <see cref="GameSettings.TextSizes"/>, in that order, with their backgrounds and captions.</summary>
    public Button[] textSizes = [];
    public Rgba chosenColour, chosenCaption, otherColour, otherCaption;
    public TextLabel skinName = null!;
    public string[] skinNames = [];
    public SkinPicker skins = null!;
    public SceneObject keysPage = null!;

    GameSettings Settings => GameSettings.Of(World);

    public bool IsOpen => SceneObject.ActiveSelf;

    public void Open()
    {
        SceneObject.SetActive(true);
        Platform.FrameMoments.Mark(World, "settings");
        Refresh();
    }

    public void Close() => SceneObject.SetActive(false);

    public void OpenSkins() => skins.Open();

    public void OpenKeys() => keysPage.SetActive(true);

    /// <summary>The effects volume a tenth louder (1) or quieter (−1), within 0 and 1.</summary>
    public void ChangeVolume(int steps)
    {
        var tenths = (int)MathF.Round(Settings.EffectsVolume * VolumeSteps) + steps;
        Settings.EffectsVolume = Math.Clamp(tenths, 0, VolumeSteps) / (float)VolumeSteps;
    }

    public void ChooseTextSize(int size) => Settings.TextSize = size;

    public void FlipReducedMotion() => Settings.ReducedMotion = !Settings.ReducedMotion;

    public void FlipColourAid() => Settings.ColourAid = !Settings.ColourAid;

    protected override void Start()
    {
        Settings.Changed += Refresh;
        skins.Worn += OnWorn;
    }

    protected override void OnDestroy()
    {
        Settings.Changed -= Refresh;
        skins.Worn -= OnWorn;
    }

    void OnWorn(int skin) => Refresh();

    void Refresh()
    {
        var settings = Settings;
        reducedMotion.SetIsOnWithoutNotify(settings.ReducedMotion);
        colourAid.SetIsOnWithoutNotify(settings.ColourAid);
        var tenths = (int)MathF.Round(settings.EffectsVolume * VolumeSteps);
        volume.Text = string.Create(CultureInfo.InvariantCulture, $"{tenths * 100 / VolumeSteps} %");
        quieter.Interactable = tenths > 0;
        louder.Interactable = tenths < VolumeSteps;
        for (var i = 0; i < textSizes.Length; i++)
        {
            var chosen = GameSettings.TextSizes[i] == settings.TextSize;
            textSizes[i].SceneObject.GetComponent<Image>()!.Color = chosen ? chosenColour : otherColour;
            textSizes[i].SceneObject.GetComponentInChildren<TextLabel>()!.Color = chosen ? chosenCaption : otherCaption;
        }
        skinName.Text = skinNames[SkinPicker.WornSkin(World.Prefs, skinNames.Length)];
    }
}
