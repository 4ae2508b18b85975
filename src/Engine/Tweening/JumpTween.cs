namespace Wordspan.Engine;

/// <summary>A move to an end position in <c>jumps</c> hops: straight on x and z, and on y straight plus parabolic hops of height <c>power</c>.</summary>
internal sealed class JumpTween(World world, Transform transform, Func<Transform, Vec3> read, Action<Transform, Vec3> write,
    Vec3 end, float power, int jumps, float duration) : Tweener(world, transform, duration)
{
    readonly int hops = Math.Max(1, jumps);
    Vec3 start;

    private protected override void OnStart() => start = read(transform);

    private protected override void Apply(float progress)
    {
        var hop = progress * hops;
        var withinHop = hop - MathF.Floor(hop);
        var position = Vec3.Lerp(start, end, progress) + Vec3.Up * (power * 4 * withinHop * (1 - withinHop));
        write(transform, Snapping ? Interpolation.Snap(position) : position);
    }

    private protected override void ApplyEnd() => write(transform, end);
}
