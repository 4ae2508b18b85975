namespace Wordspan.Engine;

/// <summary>A start value drawn between two bounds, both included; a single float converts to a fixed value.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public static implicit operator FloatRange(float value) => new(value, value);

    /// <summary>Always takes one draw, so that the sequence of draws does not depend on whether the bounds meet.</summary>
    internal float Sample(GameRandom random) => random.Range(Min, Max);
}
