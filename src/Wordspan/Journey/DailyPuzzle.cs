using System.Globalization;
using Wordspan.Engine;
using Wordspan.Game;

namespace Wordspan.Journey;

/// <summary>
/// The daily puzzle of one date: a level made from the date alone, so that every player meets the same one that
/// day. The date's seed makes the record (board, start and end letters, letter queue) with the game's seeded
/// random, and a second generator from the same seed draws everything the level draws later (blockers,
/// multipliers, the tray's letters once the queue is spent), so the puzzle does not depend on the machine or on
/// what else the run has drawn.
/// </summary>
public sealed class DailyPuzzle
{
    /// <summary>The daily's place on the pack's difficulty scale: a middle-of-the-pack level.</summary>
    const double Place = 0.5;

    /// <summary>How the daily's results, its shared line and the command line write a date.</summary>
    const string DateFormat = "yyyy-MM-dd";

    public DailyPuzzle(DateOnly date)
    {
        Date = date;
        Record = LevelShape.Propose(Place, $"Daily {Text}", new GameRandom(Seed));
    }

    public DateOnly Date { get; }

    public LevelRecord Record { get; }

    /// <summary>The date as the daily's results and the command line write it.</summary>
    public string Text => DateText(Date);

    public static string DateText(DateOnly date) => date.ToString(DateFormat, CultureInfo.InvariantCulture);

    /// <summary>The date's seed: its digits as one number, yyyymmdd.</summary>
    public ulong Seed => (ulong)(Date.Year * 10000 + Date.Month * 100 + Date.Day);

    /// <summary>A fresh generator for the draws of one play of the puzzle, the same for every play of that date.</summary>
    public GameRandom LevelRandom() => new(Seed ^ 0x5DEECE66DUL);

    /// <summary>The date in yyyy-MM-dd, or null when the text is not one.</summary>
    public static DateOnly? ParseDate(string text) =>
        DateOnly.TryParseExact(text, DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var date) ? date : null;
}
