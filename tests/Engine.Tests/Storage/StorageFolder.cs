namespace Wordspan.Engine.Tests.Storage;

/// <summary>A temporary folder for the files under test and a log whose lines are kept; the folder goes with the test.</summary>
public abstract class StorageFolder : IDisposable
{
    protected readonly string folder;
    protected readonly List<LogLine> lines = [];
    protected readonly Log log = new();

    protected StorageFolder(string prefix)
    {
        folder = Directory.CreateTempSubdirectory(prefix).FullName;
        log.AddSink(lines.Add);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
