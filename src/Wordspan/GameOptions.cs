namespace Wordspan;

/// <summary>How one run of the game is set up, from the command line or a test.</summary>
/// <param name="DataFolder">Save file, records, log and analytics live here.</param>
/// <param name="Seed">One seed for every random draw of the run; none for the clock.</param>
/// <param name="StartLevel">The level number (0-based, as saved) to start this run at.</param>
/// <param name="Daily">Start on today's daily puzzle instead of the home screen.</param>
public sealed record GameOptions(string DataFolder, ulong? Seed = null, int? StartLevel = null, bool Daily = false)
{
    public string SaveFile => Path.Combine(DataFolder, "progress.json");
    public string RecordsFile => Path.Combine(DataFolder, Records.RecordsStore.FileName);
    public string SettingsFile => Path.Combine(DataFolder, Settings.GameSettings.FileName);
    public string LogFile => Path.Combine(DataFolder, "wordspan.log");
    public string AnalyticsFile => Path.Combine(DataFolder, "analytics.jsonl");
}
