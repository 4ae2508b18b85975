using System.Numerics;

namespace Wordspan.Engine;

/// <summary>
/// Motion of one object relative to its rest pose: curves over its local position offset, local scale factor
/// and local rotation (Euler degrees), plus events at given times. Built in code:
/// <code>new AnimationClip("Jump", 0.3f).SetCurve(ClipChannel.PositionY, Curve.Smooth((0, 0), (0.15f, 0.5f), (0.3f, 0)))</code>
/// Events call game code, so a clip usually belongs to one object; build one per instance.
/// </summary>
public sealed class AnimationClip
{
    readonly Curve?[] curves = new Curve?[9];
    readonly List<AnimationEvent> events = [];

    public AnimationClip(string name, float length, bool loop = false)
    {
        if (!(length > 0)) throw new ArgumentOutOfRangeException(nameof(length), length, $"The clip '{name}' needs a length above 0 s.");
        Name = name;
        Length = length;
        Loop = loop;
    }

    public string Name { get; }

    /// <summary>Seconds of one play-through.</summary>
    public float Length { get; }

    /// <summary>Whether the clip starts over at its end instead of ending.</summary>
    public bool Loop { get; }

    /// <summary>The events in time order.</summary>
    public IReadOnlyList<AnimationEvent> Events => events;

    internal PoseParts Parts { get; private set; }

    public AnimationClip SetCurve(ClipChannel channel, Curve curve)
    {
        curves[(int)channel] = curve;
        Parts |= channel switch
        {
            <= ClipChannel.PositionZ => PoseParts.Position,
            <= ClipChannel.ScaleZ => PoseParts.Scale,
            _ => PoseParts.Rotation,
        };
        return this;
    }

    /// <summary>Adds a call at <paramref name="time"/> seconds (0 to <see cref="Length"/>), after any event already at that time.</summary>
    public AnimationClip AddEvent(float time, Action callback)
    {
        if (time < 0 || time > Length)
            throw new ArgumentOutOfRangeException(nameof(time), time, $"An event of the clip '{Name}' must lie between 0 and {Length} s.");
        var at = events.FindLastIndex(e => e.Time <= time) + 1;
        events.Insert(at, new AnimationEvent(time, callback));
        return this;
    }

    internal Vec3 PositionOffset(float time) => Sample(ClipChannel.PositionX, time, 0);
    internal Vec3 ScaleFactor(float time) => Sample(ClipChannel.ScaleX, time, 1);
    internal Quaternion RotationOffset(float time) => Rotation.Euler(Sample(ClipChannel.RotationX, time, 0));

    Vec3 Sample(ClipChannel first, float time, float fallback) => new(
        curves[(int)first]?.Evaluate(time) ?? fallback,
        curves[(int)first + 1]?.Evaluate(time) ?? fallback,
        curves[(int)first + 2]?.Evaluate(time) ?? fallback);
}
