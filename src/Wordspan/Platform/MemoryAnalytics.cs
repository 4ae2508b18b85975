namespace Wordspan.Platform;

/// <summary>Keeps the events in memory, for tests and headless runs.</summary>
public sealed class MemoryAnalytics : IAnalytics
{
    public sealed record Event(string Name, string? Level = null, bool? Success = null, float? Score = null);

    public List<Event> Events { get; } = [];

    public void GameStarted(string level) => Events.Add(new Event("game_started", Level: level));

    public void GameFinished(bool success, float score) => Events.Add(new Event("game_finished", Success: success, Score: score));
}
