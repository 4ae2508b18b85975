using System.Globalization;
using Wordspan.Engine;

namespace Wordspan.UI;

/// <summary>
/// One power-up button: shows the saved count, and when none is left disables the button and recharges one
/// use over <see cref="_timeToReset"/> seconds, shown as a filling bar.
/// </summary>
public sealed class PoweUpDisplay : Behaviour
{
    public Button _button = null!;
    public TextLabel _countDisplay = null!;
    public Image _bar = null!;

    /// <summary>Seconds to recharge one use.</summary>
    public float _timeToReset;

    string _PowerUpName = "";

    public void SetUp(string powerName)
    {
        _PowerUpName = powerName;
        UpdateDislay();
    }

    public void UpdateDislay()
    {
        var count = World.Prefs.GetInt(_PowerUpName);
        _countDisplay.Text = count.ToString(CultureInfo.InvariantCulture);
        if (count < 1)
        {
            _button.Interactable = false;
            _bar.SceneObject.SetActive(true);
            _bar.FillAmount = 0;
            _bar.TweenFill(1, _timeToReset).OnComplete(Reset);
        }
        else
        {
            _button.Interactable = true;
            _bar.SceneObject.SetActive(false);
            _bar.FillAmount = 0;
        }
    }

    void Reset()
    {
        World.Prefs.SetInt(_PowerUpName, World.Prefs.GetInt(_PowerUpName) + 1);
        UpdateDislay();
    }
}
