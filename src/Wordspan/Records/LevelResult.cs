namespace Wordspan.Records;

/// <summary>One finished level: its number (0-based, as saved; null for a daily puzzle), its points, whether it was won, and the day.</summary>
public sealed record LevelResult(int? Level, int Points, bool Won, DateOnly Date);
