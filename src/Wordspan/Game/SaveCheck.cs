using Wordspan.Engine;

namespace Wordspan.Game;

/// <summary>
/// The saved values the game cannot use, put right as the run starts: a level number or a power-up counter
/// below 0, gift progress outside 0 to 1, and a key kept as the other kind of number (or as both) each read as
/// their default, after one warning and a copy of the file as it was. Every other value stays as it is; the
/// skin and the two settings take any whole number by their own rules.
/// </summary>
public static class SaveCheck
{
    static readonly string[] Ints =
    [
        SaveKeys.LevelIndex, SaveKeys.SkinIndex, SaveKeys.TotalPoints, SaveKeys.Sound, SaveKeys.Haptic,
        SaveKeys.HintCount, SaveKeys.SwapLettersCount, SaveKeys.ChooseLetterCount, SaveKeys.AddPontsCount,
    ];

    static readonly string[] Counts =
        [SaveKeys.LevelIndex, SaveKeys.HintCount, SaveKeys.SwapLettersCount, SaveKeys.ChooseLetterCount, SaveKeys.AddPontsCount];

    public static void Run(PrefsStore prefs)
    {
        var problems = new List<(string Key, string Problem, Action Fix)>();
        foreach (var key in Ints)
        {
            if (prefs.HasFloat(key))
                problems.Add((key, $"{key} is kept as a fraction", () => prefs.SetInt(key, prefs.GetInt(key, Default(key)))));
            else if (Counts.Contains(key) && prefs.GetInt(key) < 0)
                problems.Add((key, $"{key} is {prefs.GetInt(key)}, below 0", () => prefs.SetInt(key, 0)));
        }
        if (prefs.HasInt(SaveKeys.GiftProgress))
            problems.Add((SaveKeys.GiftProgress, $"{SaveKeys.GiftProgress} is kept as a whole number",
                () => prefs.SetFloat(SaveKeys.GiftProgress, InRange(prefs.GetFloat(SaveKeys.GiftProgress)))));
        else if (prefs.GetFloat(SaveKeys.GiftProgress) is var gift && gift != InRange(gift))
            problems.Add((SaveKeys.GiftProgress, $"{SaveKeys.GiftProgress} is {gift}, outside 0 to 1", () => prefs.SetFloat(SaveKeys.GiftProgress, 0)));
        if (problems.Count == 0) return;

        var keys = string.Join(", ", problems.Select(p => p.Key));
        prefs.KeepCopy($"as it was: {string.Join("; ", problems.Select(p => p.Problem))}; {(problems.Count == 1 ? "it reads as its default" : "they read as their defaults")}", keys);
        foreach (var (_, _, fix) in problems) fix();
    }

    static int Default(string key) => key is SaveKeys.Sound or SaveKeys.Haptic ? 1 : 0;

    static float InRange(float gift) => gift is >= 0 and <= 1 ? gift : 0;
}
