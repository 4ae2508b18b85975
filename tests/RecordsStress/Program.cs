using Wordspan.Engine;
using Wordspan.Records;
using Wordspan.RecordsStress;
using Wordspan.Settings;

// Writes records through the real store as fast as it can, carrying on from what the file holds, and prints
// the number of each write once the store has returned from it. A test kills it at random moments.
// With "history", each write adds a word to the word history instead (folding the oldest past its limit);
// with "gifts", each fills the gift bar of progress.json beside the records and opens its gift, and prints the
// number of gifts given; with "settings", each write sets every setting of settings.json to its value for that write.
if (args is not ([_] or [_, "history" or "history-behind" or "gifts" or "settings"]))
{
    Console.Error.WriteLine("Usage: Wordspan.RecordsStress FILE [history|history-behind|gifts|settings]");
    return 2;
}
var log = new Log();
log.AddSink(line => Console.Error.WriteLine($"{line.Level}: {line.Text}"));
if (args is [_, "settings"])
{
    var settings = new GameSettings(args[0], log);
    for (var n = 1L; ; n++)
    {
        SettingsSchedule.Write(settings, n);
        Console.Out.WriteLine(n);
    }
}
var records = new RecordsStore(args[0], log, inBackground: args is [_, "history-behind"]);
if (args is [_, "gifts"])
{
    GiftSchedule.Run(records, new PrefsStore(GiftSchedule.ProgressFile(args[0]), log));
    return 0;
}
var history = args is [_, "history" or "history-behind"];
for (var n = (history ? HistorySchedule.LastWrite(records) : RecordsSchedule.LastWrite(records)) + 1; ; n++)
{
    if (history) HistorySchedule.Write(records, n, inBackground: args is [_, "history-behind"]);
    else RecordsSchedule.Write(records, n);
    Console.Out.WriteLine(n);
}
