namespace Wordspan.Engine;

/// <summary><see cref="Count"/> particles emitted at once, <see cref="Time"/> seconds into each play-through of an effect.</summary>
public readonly record struct Burst(float Time, int Count);
