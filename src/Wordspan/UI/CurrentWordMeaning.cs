using Wordspan.Board;
using Wordspan.Engine;
using Wordspan.Game;

namespace Wordspan.UI;

/// <summary>
/// The meaning of the word the board offers, on the HUD's button or the '?' key. Only the framed word, which
/// the board already shows, is ever looked up; the card goes as soon as that word leaves the board or the
/// level ends, and the button waits while there is no word.
/// </summary>
public sealed class CurrentWordMeaning : Behaviour
{
    public const char Key = '?';

    public Button _button = null!;
    public MeaningCard _card = null!;

    WordWithCell? shownFor;

    static GameManager Game => GameManager.Instance;

    static WordWithCell? Offered => Game.IsOver ? null : Game.CurrentWord;

    protected override void Update()
    {
        var offered = Offered;
        _button.Interactable = offered is not null;
        if (_card.Word is not null && shownFor != offered) _card.Hide();
        else if (World.Keyboard.Typed.Contains(Key)) Toggle();
    }

    /// <summary>Shows the offered word's meaning, or takes the card away if it is up.</summary>
    public void Toggle()
    {
        if (_card.Word is not null) _card.Hide();
        else if ((shownFor = Offered) is { } word) _card.Show(word.GetString());
    }
}
