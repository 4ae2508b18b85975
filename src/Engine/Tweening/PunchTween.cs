namespace Wordspan.Engine;

/// <summary>A swing out along a punch vector and back, springing to and fro with decaying reach, ending where it began.</summary>
internal sealed class PunchTween : OffsetTween
{
    readonly Vec3 punch;
    readonly int halfSwings;
    readonly float elasticity;

    public PunchTween(World world, Transform transform, Func<Transform, Vec3> read, Action<Transform, Vec3> write,
        Vec3 punch, float duration, int vibrato, float elasticity) : base(world, transform, read, write, duration)
    {
        this.punch = punch;
        halfSwings = Math.Max(1, (int)(vibrato * duration));
        this.elasticity = Math.Clamp(elasticity, 0, 1);
    }

    private protected override Vec3 Offset(float progress)
    {
        var p = Math.Clamp(progress, 0, 1);
        var wave = MathF.Sin(MathF.PI * halfSwings * p);
        // Elasticity: how far the swings back pass the start, as a share of the swings out.
        if (wave < 0) wave *= elasticity;
        return punch * (wave * (1 - p));
    }
}
