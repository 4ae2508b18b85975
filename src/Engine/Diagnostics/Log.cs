namespace Wordspan.Engine;

public enum LogLevel { Info, Warning, Error }

public readonly record struct LogLine(LogLevel Level, string Text);

/// <summary>
/// The engine's log of single lines. Lines go to every sink: the console and a file in the host, a list in
/// tests. A sink that cannot write (a full disk, a closed console) is dropped with a warning to the others,
/// and the game goes on. With <see cref="ThrowOnError"/> set, an error line (such as an exception caught in
/// a behaviour) throws instead, so that tests fail on it.
/// </summary>
public sealed class Log
{
    (Action<LogLine> Write, string Name)[] sinks = [];

    public bool ThrowOnError { get; set; }

    /// <param name="name">What the sink writes to, for the warning when it is dropped.</param>
    public void AddSink(Action<LogLine> sink, string name = "a log sink") => sinks = [.. sinks, (sink, name)];

    public void Info(string text) => Write(new LogLine(LogLevel.Info, text));
    public void Warning(string text) => Write(new LogLine(LogLevel.Warning, text));

    public void Error(string text)
    {
        Write(new LogLine(LogLevel.Error, text));
        if (ThrowOnError) throw new LoggedErrorException(text);
    }

    public void Exception(Exception exception, string where) => Error($"Exception in {where}: {exception}");

    void Write(LogLine line)
    {
        foreach (var sink in sinks)
        {
            try
            {
                sink.Write(line);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                sinks = [.. sinks.Where(s => s != sink)];
                Warning($"The log stops writing to {sink.Name}: {e.Message}");
            }
        }
    }

    /// <summary>A sink that writes one line per entry to a text file, appending, flushed after each line.</summary>
    public static Action<LogLine> FileSink(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var writer = new StreamWriter(path, append: true) { AutoFlush = true };
        return line =>
        {
            lock (writer) writer.WriteLine($"{DateTime.Now:yyyy-MM-dd HH:mm:ss} {Tag(line.Level)} {line.Text}");
        };
    }

    /// <summary>A sink that writes the lines of <paramref name="least"/> and above to the console: info lines to
    /// standard output, warnings and errors to standard error.</summary>
    public static Action<LogLine> ConsoleSink(LogLevel least) => line =>
    {
        if (line.Level < least) return;
        var output = line.Level == LogLevel.Info ? Console.Out : Console.Error;
        output.WriteLine($"{Tag(line.Level)} {line.Text}");
    };

    static string Tag(LogLevel level) => level switch
    {
        LogLevel.Info => "[info]",
        LogLevel.Warning => "[warn]",
        _ => "[error]",
    };
}

public sealed class LoggedErrorException(string message) : Exception(message);
