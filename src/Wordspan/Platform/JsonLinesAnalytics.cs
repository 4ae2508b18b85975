using System.Text.Json;
using Wordspan.Engine;

namespace Wordspan.Platform;

/// <summary>
/// Appends one JSON object per event to a file, so that a crash loses at most the line being written. A file
/// that cannot be written (a full disk) is given up for the run with one warning; the game plays on.
/// </summary>
public sealed class JsonLinesAnalytics(string path, Log log) : IAnalytics
{
    bool dropped;

    public string FilePath => path;

    public void GameStarted(string level) => Append("game_started", w => w.WriteString("level", level));

    public void GameFinished(bool success, float score) => Append("game_finished", w =>
    {
        w.WriteBoolean("success", success);
        w.WriteNumber("score", score);
    });

    // Written by hand rather than serialized: the serializer's reflection costs the first level's start tens of milliseconds.
    void Append(string name, Action<Utf8JsonWriter> fields)
    {
        if (dropped) return;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            var line = new MemoryStream();
            using (var w = new Utf8JsonWriter(line))
            {
                w.WriteStartObject();
                w.WriteString("event", name);
                fields(w);
                w.WriteString("time", DateTimeOffset.UtcNow);
                w.WriteEndObject();
            }
            line.WriteByte((byte)'\n');
            File.AppendAllBytes(path, line.ToArray());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            dropped = true;
            log.Warning($"Could not write the analytics event to {path}: {e.Message}. No more events are written this run.");
        }
    }
}
