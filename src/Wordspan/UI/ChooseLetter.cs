using Wordspan.Engine;

namespace Wordspan.UI;

/// <summary>The letter-choice panel: one button per offered letter, built when the panel first shows.</summary>
public sealed class ChooseLetter : Behaviour
{
    public string[] letters = ["A", "B", "C", "D", "E", "F", "G", "H", "I", "J", "K", "L", "M", "N", "O", "P", "Q", "R", "S", "T", "U", "V", "W", "X", "Y", "Z"];
    public Template<UiLetter> letterPreab = null!;
    public Transform grid = null!;

    protected override void Start()
    {
        foreach (var letter in letters) World.Instantiate(letterPreab, grid).SetUp(letter.ToLowerInvariant());
    }
}
