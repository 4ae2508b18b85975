using System.Text.Json;
using Wordspan.Engine;

namespace Wordspan.Platform;

/// <summary>Appends one JSON object per event to a file, so that a crash loses at most the line being written.</summary>
public sealed class JsonLinesAnalytics(string path, Log log) : IAnalytics
{
    public string FilePath => path;

    public void GameStarted(string level) => Append(new { @event = "game_started", level, time = DateTimeOffset.UtcNow });

    public void GameFinished(bool success, float score) => Append(new { @event = "game_finished", success, score, time = DateTimeOffset.UtcNow });

    void Append(object entry)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            File.AppendAllText(path, JsonSerializer.Serialize(entry) + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Could not write the analytics event to {path}: {e.Message}");
        }
    }
}
