using Wordspan.Engine;
using Wordspan.Game;

namespace Wordspan.UI;

/// <summary>A letter button of the letter-choice panel; it hands its letter to the game controller.</summary>
public sealed class UiLetter : Behaviour
{
    public TextLabel text = null!;
    string _letter = "";

    public string Letter => _letter;

    public void SetUp(string letter)
    {
        _letter = letter;
        text.Text = letter;
    }

    public void Use() => GameManager.Instance.OnNewLetterSelected(_letter);
}
