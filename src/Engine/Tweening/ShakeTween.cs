namespace Wordspan.Engine;

/// <summary>
/// A shake through random points around the start, drawn when the shake is made: each vibration heads back
/// roughly the way the last one came, turned by up to <c>randomness</c> degrees, and the last point is the start.
/// </summary>
internal sealed class ShakeTween : OffsetTween
{
    readonly Vec3[] points;

    public ShakeTween(World world, Transform transform, Func<Transform, Vec3> read, Action<Transform, Vec3> write,
        float duration, Vec3 strength, int vibrato, float randomness, bool fadeOut) : base(world, transform, read, write, duration)
    {
        var random = world.Random;
        points = new Vec3[Math.Max(2, (int)(vibrato * duration))];
        var direction = RandomDirection(random);
        var maxTurn = Math.Clamp(randomness, 0, 180) * (MathF.PI / 180);
        var last = points.Length - 1;
        for (var i = 0; i < last; i++)
        {
            if (i > 0) direction = Turn(-direction, random.Range(0, maxTurn), random);
            var reach = fadeOut ? 1 - (float)i / last : 1;
            points[i] = Vec3.Scale(direction, strength) * reach;
        }
        points[last] = Vec3.Zero;
    }

    private protected override Vec3 Offset(float progress)
    {
        var position = Math.Clamp(progress, 0, 1) * points.Length;
        var index = Math.Min((int)position, points.Length - 1);
        var from = index == 0 ? Vec3.Zero : points[index - 1];
        return Vec3.Lerp(from, points[index], position - index);
    }

    static Vec3 RandomDirection(GameRandom random)
    {
        var z = random.Range(-1f, 1f);
        var angle = random.Range(0, 2 * MathF.PI);
        var r = MathF.Sqrt(MathF.Max(0, 1 - z * z));
        return new Vec3(r * MathF.Cos(angle), r * MathF.Sin(angle), z);
    }

    /// <summary>The unit <paramref name="direction"/> turned by <paramref name="angle"/> radians towards a random side.</summary>
    static Vec3 Turn(Vec3 direction, float angle, GameRandom random)
    {
        var side = RandomDirection(random);
        side -= direction * Vec3.Dot(direction, side);
        if (side.SqrLength < 1e-6f) side = Vec3.Cross(direction, MathF.Abs(direction.x) < 0.9f ? Vec3.Right : Vec3.Up);
        return direction * MathF.Cos(angle) + side.Normalized * MathF.Sin(angle);
    }
}
