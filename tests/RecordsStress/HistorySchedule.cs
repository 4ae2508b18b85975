using Wordspan.Records;

namespace Wordspan.RecordsStress;

/// <summary>Write n (from 1) adds the word "w<i>n</i>" of n points to the word history, as the game does for each word.</summary>
public static class HistorySchedule
{
    public static readonly DateOnly Day = new(2026, 12, 25);

    /// <param name="inBackground">Saved as the game saves it, serialized on the store's worker.</param>
    public static void Write(RecordsStore records, long n, bool inBackground = false)
    {
        var history = WordHistory.Read(records);
        history.Add(new WordRecord($"w{n}", 0, (int)n, Day));
        if (inBackground) history.SaveInBackground(records);
        else history.Save(records);
    }

    /// <summary>The words made so far, those folded into the summary included.</summary>
    public static long LastWrite(RecordsStore records)
    {
        var history = WordHistory.Read(records);
        return history.Earlier.WordsMade + history.Words.Count;
    }
}
