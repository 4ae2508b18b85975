namespace Wordspan.Engine;

/// <summary>
/// A motion that adds a changing offset to a vector of a transform and ends with no offset: punches and
/// shakes. Only the change of its own offset is added, so motions running together sum and the vector ends
/// where the others leave it. A tween that sets the same axis outright overrides the offset while it runs,
/// so let such a tween end after the motion, not before.
/// </summary>
internal abstract class OffsetTween(World world, Transform transform, Func<Transform, Vec3> read, Action<Transform, Vec3> write, float duration)
    : Tweener(world, transform, duration)
{
    Vec3 applied;
    Vec3 written;
    Vec3 basis;

    /// <summary>The offset at <paramref name="progress"/>; zero at 0 and at 1.</summary>
    private protected abstract Vec3 Offset(float progress);

    // Additive: nothing to read at the start.
    private protected override void OnStart() { }

    private protected override void Apply(float progress)
    {
        var offset = Offset(progress);
        Write(Snapping ? Interpolation.Snap(offset) : offset);
    }

    private protected override void ApplyEnd() => Write(Vec3.Zero);

    void Write(Vec3 offset)
    {
        // While nobody else writes the vector, keep adding to the same basis so that it returns to it exactly.
        var current = read(transform);
        if (current != written) basis = current - applied;
        applied = offset;
        written = basis + offset;
        write(transform, written);
    }
}
