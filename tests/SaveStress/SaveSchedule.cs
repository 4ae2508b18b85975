using Wordspan.Engine;

namespace Wordspan.SaveStress;

/// <summary>
/// The order of writes: write n (from 1) stores n in the game key <c>Keys[n % Keys.Length]</c>, as an
/// integer, or as n / 1000 for the one float key. The saved state after any write is known from n alone.
/// </summary>
public static class SaveSchedule
{
    public static readonly string[] Keys =
        ["LevelIndex", "SwapLettersCount", "ChooseLetterCount", "AddPontsCount", "HintCount", "GiftProgress", "Sound", "Haptic"];

    const string FloatKey = "GiftProgress";

    /// <summary>What the saver prints instead of its writes when another process holds the folder.</summary>
    public const string Locked = "locked";

    public static void Write(PrefsStore prefs, long n)
    {
        var key = KeyOf(n);
        if (key == FloatKey) prefs.SetFloat(key, FloatValue(n));
        else prefs.SetInt(key, checked((int)n));
    }

    /// <summary>The number of the last write a store holds: its largest value (0 for an empty store).</summary>
    public static long LastWrite(PrefsStore prefs) =>
        Keys.Select(key => key == FloatKey ? (long)Math.Round(prefs.GetFloat(key) * 1000) : prefs.GetInt(key)).Max();

    /// <summary>What each key reads after write <paramref name="n"/>: the value of its last write so far, or none.</summary>
    public static IReadOnlyDictionary<string, float?> StateAfter(long n) =>
        Keys.Select((key, k) =>
        {
            var last = n - ((n - k) % Keys.Length + Keys.Length) % Keys.Length;
            return (key, last >= 1 ? (float?)(key == FloatKey ? FloatValue(last) : last) : null);
        }).ToDictionary(p => p.key, p => p.Item2);

    /// <summary>What each key of <paramref name="prefs"/> reads, as <see cref="StateAfter"/> gives it.</summary>
    public static IReadOnlyDictionary<string, float?> Read(PrefsStore prefs) =>
        Keys.ToDictionary(key => key, key => prefs.HasKey(key) ? (float?)(key == FloatKey ? prefs.GetFloat(key) : prefs.GetInt(key)) : null);

    static string KeyOf(long n) => Keys[n % Keys.Length];

    static float FloatValue(long n) => n / 1000f;
}
