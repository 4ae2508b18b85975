using Wordspan.Engine;
using Wordspan.SaveStress;

// Saves game keys through the real store as fast as it can, carrying on from what the file holds, and
// prints the number of each write once the store has returned from it. A test kills it at random moments.
// Like the game, it first takes the data folder's lock; when another process holds it, it prints
// "locked", writes nothing and exits 1.
if (args.Length != 1)
{
    Console.Error.WriteLine("Usage: Wordspan.SaveStress SAVE-FILE");
    return 2;
}
using var folderLock = DataFolderLock.TryTake(Path.GetDirectoryName(Path.GetFullPath(args[0]))!);
if (folderLock is null)
{
    Console.Out.WriteLine(SaveSchedule.Locked);
    return 1;
}
var log = new Log();
log.AddSink(line => Console.Error.WriteLine($"{line.Level}: {line.Text}"));
var prefs = new PrefsStore(args[0], log);
for (var n = SaveSchedule.LastWrite(prefs) + 1; ; n++)
{
    SaveSchedule.Write(prefs, n);
    Console.Out.WriteLine(n);
}
