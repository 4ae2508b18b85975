using System.Text.Json;
using Wordspan.Engine;
using Wordspan.Solver;

namespace Wordspan.Bot;

/// <summary>
/// The bot's log: one JSON object a line, written and flushed as each thing happens, so that a log of a run
/// that was cut short holds everything up to the cut. Output that cannot be written (a full disk) is given
/// up with one warning in <paramref name="log"/>, and the bot plays on.
/// </summary>
public sealed class BotEvents(Stream output, Log? log = null, string outputName = "the events output") : IDisposable
{
    static readonly byte[] NewLine = [(byte)'\n'];

    readonly MemoryStream line = new();
    bool dropped;

    /// <exception cref="IOException">Something other than a regular file stands at <paramref name="path"/>, or it cannot be made.</exception>
    /// <exception cref="UnauthorizedAccessException">The file may not be written.</exception>
    public static BotEvents ToFile(string path, Log log) => new(RegularFile.Create(path), log, $"the events file {path}");

    public void LevelStarted(int level, BoardSnapshot board) => Write("level_started", level, w =>
    {
        w.WriteNumber("width", board.Width);
        w.WriteNumber("height", board.Height);
        Pair(w, "start", board.Start);
        Pair(w, "end", board.End);
        w.WriteStartArray("multipliers");
        for (var i = 0; i < board.Multipliers.Length; i++)
        {
            if (board.Multipliers[i] == 1) continue;
            var cell = board.Cell(i);
            w.WriteStartArray();
            w.WriteNumberValue(cell.x);
            w.WriteNumberValue(cell.y);
            w.WriteNumberValue(board.Multipliers[i]);
            w.WriteEndArray();
        }
        w.WriteEndArray();
    });

    public void WordSubmitted(int level, string word, IReadOnlyList<Int2> cells, IReadOnlyList<int> values, int points, int total, BoardSnapshot board) =>
        Write("word_submitted", level, w =>
        {
            w.WriteString("word", word);
            w.WriteStartArray("cells");
            foreach (var cell in cells) Pair(w, null, cell);
            w.WriteEndArray();
            w.WriteStartArray("values");
            foreach (var value in values) w.WriteNumberValue(value);
            w.WriteEndArray();
            w.WriteNumber("points", points);
            w.WriteNumber("total", total);
            w.WriteStartArray("board");
            foreach (var row in board.Rows()) w.WriteStringValue(row);
            w.WriteEndArray();
        });

    /// <summary><paramref name="kind"/> is "swap", "choose", "add_points" or "shuffle"; the detail's fields are the kind's own.</summary>
    public void PowerUp(int level, string kind, params (string Name, string Value)[] detail) => Write("power_up", level, w =>
    {
        w.WriteString("kind", kind);
        w.WriteStartObject("detail");
        foreach (var (name, value) in detail) w.WriteString(name, value);
        w.WriteEndObject();
    });

    public void LevelWon(int level, int points, int words, double seconds) => Write("level_won", level, w =>
    {
        w.WriteNumber("points", points);
        w.WriteNumber("words", words);
        w.WriteNumber("seconds", Math.Round(seconds, 3));
    });

    public void LevelStuck(int level) => Write("level_stuck", level, _ => { });

    void Write(string name, int level, Action<Utf8JsonWriter> fields)
    {
        if (dropped) return;
        line.SetLength(0);
        using (var w = new Utf8JsonWriter(line))
        {
            w.WriteStartObject();
            w.WriteString("event", name);
            w.WriteNumber("level", level);
            fields(w);
            w.WriteEndObject();
        }
        try
        {
            line.WriteTo(output);
            output.Write(NewLine);
            output.Flush();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Drop(e);
        }
    }

    void Drop(Exception e)
    {
        dropped = true;
        log?.Warning($"Stopped writing bot events to {outputName}: {e.Message}");
    }

    static void Pair(Utf8JsonWriter w, string? name, Int2 p)
    {
        if (name is null) w.WriteStartArray();
        else w.WriteStartArray(name);
        w.WriteNumberValue(p.x);
        w.WriteNumberValue(p.y);
        w.WriteEndArray();
    }

    public void Dispose()
    {
        try
        {
            output.Dispose();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!dropped) Drop(e);
        }
    }
}
