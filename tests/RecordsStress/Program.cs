using Wordspan.Engine;
using Wordspan.Records;
using Wordspan.RecordsStress;

// Writes records through the real store as fast as it can, carrying on from what the file holds, and prints
// the number of each write once the store has returned from it. A test kills it at random moments.
if (args.Length != 1)
{
    Console.Error.WriteLine("Usage: Wordspan.RecordsStress RECORDS-FILE");
    return 2;
}
var log = new Log();
log.AddSink(line => Console.Error.WriteLine($"{line.Level}: {line.Text}"));
var records = new RecordsStore(args[0], log);
for (var n = RecordsSchedule.LastWrite(records) + 1; ; n++)
{
    RecordsSchedule.Write(records, n);
    Console.Out.WriteLine(n);
}
