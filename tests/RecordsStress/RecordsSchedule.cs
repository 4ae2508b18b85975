using Wordspan.Records;

namespace Wordspan.RecordsStress;

/// <summary>
/// The order of writes: write n (from 1) stores n in section <c>Sections[n % Sections.Length]</c>, as a
/// growing list of the numbers that section has had, so that a torn write could not pass for a whole one.
/// </summary>
public static class RecordsSchedule
{
    public static readonly string[] Sections = ["levels", "daily", "words"];

    public sealed record Entry(List<long> Writes);

    public static void Write(RecordsStore records, long n)
    {
        var section = Sections[n % Sections.Length];
        var entry = records.Read<Entry>(section) ?? new Entry([]);
        entry.Writes.Add(n);
        records.Write(section, entry);
    }

    /// <summary>The number of the last write a store holds (0 for an empty store).</summary>
    public static long LastWrite(RecordsStore records) => Sections.Select(s => records.Read<Entry>(s)?.Writes.LastOrDefault() ?? 0).Max();

    /// <summary>What each section holds after write <paramref name="n"/>: the numbers written to it so far.</summary>
    public static IReadOnlyDictionary<string, List<long>> StateAfter(long n) =>
        Sections.Select((s, k) => (s, Enumerable.Range(1, (int)Math.Max(0, n)).Select(i => (long)i).Where(i => i % Sections.Length == k).ToList()))
            .ToDictionary(p => p.s, p => p.Item2);

    /// <summary>What each section of <paramref name="records"/> holds, as <see cref="StateAfter"/> gives it.</summary>
    public static IReadOnlyDictionary<string, List<long>> Read(RecordsStore records) =>
        Sections.ToDictionary(s => s, s => records.Read<Entry>(s)?.Writes ?? []);
}
