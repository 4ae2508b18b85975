using Wordspan.Engine;
using Wordspan.Records;
using Wordspan.RecordsStress;

// Writes records through the real store as fast as it can, carrying on from what the file holds, and prints
// the number of each write once the store has returned from it. A test kills it at random moments.
// With "history", each write adds a word to the word history instead; with "gifts", each fills the gift bar
// of progress.json beside the records and opens its gift, and prints the number of gifts given.
if (args is not ([_] or [_, "history" or "gifts"]))
{
    Console.Error.WriteLine("Usage: Wordspan.RecordsStress RECORDS-FILE [history|gifts]");
    return 2;
}
var log = new Log();
log.AddSink(line => Console.Error.WriteLine($"{line.Level}: {line.Text}"));
var records = new RecordsStore(args[0], log);
if (args is [_, "gifts"])
{
    GiftSchedule.Run(records, new PrefsStore(GiftSchedule.ProgressFile(args[0]), log));
    return 0;
}
var history = args.Length == 2;
for (var n = (history ? HistorySchedule.LastWrite(records) : RecordsSchedule.LastWrite(records)) + 1; ; n++)
{
    if (history) HistorySchedule.Write(records, n);
    else RecordsSchedule.Write(records, n);
    Console.Out.WriteLine(n);
}
