namespace Wordspan.Game;

/// <summary>A word the player submitted, in lower case, with the points it scored.</summary>
public readonly record struct MadeWord(string Word, int Points);
