/*
 * Keeps no count of its own, so copies of this struct over one store agree.
 */
using Wordspan.Engine;

namespace Wordspan.Game;

/// <summary>The saved power-up counters: every read and write goes straight to the saved progress.</summary>
public readonly struct PowerUps(PrefsStore prefs)
{
    PrefsStore Prefs => prefs;

    public int HintCount
    {
        get => Prefs.GetInt(SaveKeys.HintCount);
        // Stored unchecked: spending from 0 would save -1, which `SaveCheck.Run` resets to 0.
        set => Prefs.SetInt(SaveKeys.HintCount, value);
    }

    public int SwapLettersCount
    {
        get => Prefs.GetInt(SaveKeys.SwapLettersCount);
        set => Prefs.SetInt(SaveKeys.SwapLettersCount, value);
    }

    public int ChooseLetterCount
    {
        get => Prefs.GetInt(SaveKeys.ChooseLetterCount);
        set => Prefs.SetInt(SaveKeys.ChooseLetterCount, value);
    }

    public int AddPontsCount
    {
        // The key's exact spelling finds the saved count; under a changed string it would read 0.
        get => Prefs.GetInt(SaveKeys.AddPontsCount);
        set => Prefs.SetInt(SaveKeys.AddPontsCount, value);
    }
}
