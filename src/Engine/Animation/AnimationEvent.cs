namespace Wordspan.Engine;

/// <summary>A call made when playback of a clip passes <see cref="Time"/> seconds.</summary>
public readonly record struct AnimationEvent(float Time, Action Callback);
