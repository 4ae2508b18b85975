using Wordspan.Engine;
using Wordspan.Meanings;

namespace Wordspan.UI;

/// <summary>
/// Shows one word's meaning: its heading and numbered glosses once the run's definitions are in, the word and
/// "Looking up…" until then (asking again each frame, never waiting), and plainly says so when there is none.
/// </summary>
public sealed class MeaningCard : Behaviour
{
    public const string LookingUpText = "Looking up…";
    public const string NoMeaningText = "No meaning is known for this word.";
    public const string UnavailableText = "Meanings could not be loaded.";

    public TextLabel _heading = null!;
    public TextLabel _glosses = null!;

    /// <summary>How many glosses show: the HUD's small card takes the first, the game-over list all.</summary>
    public int glossCount = Definitions.MaxGlosses;

    string? word;
    bool lookingUp;

    /// <summary>The word shown, or null while the card is hidden.</summary>
    public string? Word => SceneObject.ActiveSelf ? word : null;

    public void Show(string shown)
    {
        word = shown.ToLowerInvariant();
        SceneObject.SetActive(true);
        LookUpNow();
    }

    public void Hide() => SceneObject.SetActive(false);

    protected override void Update()
    {
        if (lookingUp) LookUpNow();
    }

    void LookUpNow()
    {
        var state = WordMeanings.Of(World).TryFind(word!, out var meaning);
        lookingUp = state == LookUp.Loading;
        _heading.Text = meaning?.Heading ?? word!;
        _glosses.Text = state switch
        {
            LookUp.Found => string.Join('\n', meaning!.Glosses.Take(glossCount).Select((g, i) => glossCount == 1 ? g : $"{i + 1}. {g}")),
            LookUp.Loading => LookingUpText,
            LookUp.NotFound => NoMeaningText,
            _ => UnavailableText,
        };
    }
}
