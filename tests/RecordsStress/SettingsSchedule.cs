using Wordspan.Settings;

namespace Wordspan.RecordsStress;

/// <summary>
/// Write n (from 1) sets every setting to its value for n, one after the other as the settings screen's controls
/// do, each a save of the file of its own: the offensive words, the text size, reduced motion, the colour aid and the
/// effects volume, each on a cycle of its own length so that no two runs of writes look alike.
/// </summary>
public static class SettingsSchedule
{
    public readonly record struct State(bool OffensiveWords, int TextSize, bool ReducedMotion, bool ColourAid, float EffectsVolume);

    public static State After(long n) =>
        new(n % 2 == 1, GameSettings.TextSizes[n % GameSettings.TextSizes.Length], n % 3 == 0, n % 5 < 2, n % 11 / 10f);

    public static void Write(GameSettings settings, long n)
    {
        var state = After(n);
        settings.AllowOffensiveWords = state.OffensiveWords;
        settings.TextSize = state.TextSize;
        settings.ReducedMotion = state.ReducedMotion;
        settings.ColourAid = state.ColourAid;
        settings.EffectsVolume = state.EffectsVolume;
    }

    /// <summary>What a file holds: with each setting's own save, a kill during write n leaves some at n − 1's values.</summary>
    public static State Read(GameSettings settings) =>
        new(settings.AllowOffensiveWords, settings.TextSize, settings.ReducedMotion, settings.ColourAid, settings.EffectsVolume);
}
