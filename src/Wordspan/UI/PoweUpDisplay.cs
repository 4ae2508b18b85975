using System.Globalization;
using Wordspan.Engine;

namespace Wordspan.UI;

/// <summary>
/// One power-up button: shows the saved count, and when none is left disables the button and recharges one
/// use over <see cref="_timeToReset"/> seconds, shown as a filling bar and, in place of the caption, as the
/// time left to the next use.
/// </summary>
public sealed class PoweUpDisplay : Behaviour
{
    public Button _button = null!;
    public TextLabel _countDisplay = null!;
    public Image _bar = null!;

    /// <summary>Seconds to recharge one use.</summary>
    public float _timeToReset;

    /// <summary>The caption under the button, which counts down to the next use while none is left; null for none.</summary>
    public TextLabel? _caption;

    string _PowerUpName = "";
    string captionText = "";
    bool recharging;
    int shownSeconds = -1;

    // When each running recharge ends, soonest first: they all take the same time, so in the order they began.
    readonly Queue<double> due = [];

    public void SetUp(string powerName)
    {
        _PowerUpName = powerName;
        if (_caption is not null) captionText = _caption.Text;
        UpdateDislay();
    }

    /// <summary>Seconds until the next use comes back, while none is left; null otherwise.</summary>
    public double? NextUseIn => recharging && due.Count > 0 ? Math.Max(0, due.Peek() - World.Time.Now) : null;

    public void UpdateDislay()
    {
        var count = World.Prefs.GetInt(_PowerUpName);
        _countDisplay.Text = count.ToString(CultureInfo.InvariantCulture);
        recharging = count < 1;
        if (recharging)
        {
            _button.Interactable = false;
            _bar.SceneObject.SetActive(true);
            _bar.FillAmount = 0;
            due.Enqueue(World.Time.Now + _timeToReset);
            // The bar tells the recharge's time, so reduced motion leaves it its length.
            _bar.TweenFill(1, _timeToReset).SetMotion(false).OnComplete(Reset);
        }
        else
        {
            _button.Interactable = true;
            _bar.SceneObject.SetActive(false);
            _bar.FillAmount = 0;
        }
        ShowTimeLeft();
    }

    protected override void Update() => ShowTimeLeft();

    // Written once a second, not every frame: a new text is a new string.
    void ShowTimeLeft()
    {
        if (_caption is null) return;
        var seconds = NextUseIn is { } left ? (int)Math.Ceiling(left) : -1;
        if (seconds == shownSeconds) return;
        shownSeconds = seconds;
        _caption.Text = seconds < 0 ? captionText : Clock(seconds);
    }

    /// <summary>Minutes and seconds: "4:05".</summary>
    public static string Clock(int seconds) => string.Create(CultureInfo.InvariantCulture, $"{seconds / 60}:{seconds % 60:00}");

    void Reset()
    {
        due.TryDequeue(out _);
        World.Prefs.SetInt(_PowerUpName, World.Prefs.GetInt(_PowerUpName) + 1);
        UpdateDislay();
    }
}
