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

    public void GameStarted(string level) => Append(new { @event = "game_started", level, time = DateTimeOffset.UtcNow });

    public void GameFinished(bool success, float score) => Append(new { @event = "game_finished", success, score, time = DateTimeOffset.UtcNow });

    void Append(object entry)
    {
        if (dropped) return;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            File.AppendAllText(path, JsonSerializer.Serialize(entry) + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            dropped = true;
            log.Warning($"Could not write the analytics event to {path}: {e.Message}. No more events are written this run.");
        }
    }
}
