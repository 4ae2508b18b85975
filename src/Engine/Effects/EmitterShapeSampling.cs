/*
 * Turns an emitter shape into a start offset and a unit direction, which ParticleEffect.Emit takes
 * into world space. Adding, dropping or reordering draws here changes what a seeded world replays.
 */
namespace Wordspan.Engine;

internal static class EmitterShapeSampling
{
    const float DegToRad = MathF.PI / 180f;

    /// <summary>A start point and a unit direction of flight for one new particle, in the effect's local space.</summary>
    internal static (Vec3 Offset, Vec3 Direction) Sample(this EmitterShape shape, float radius, float coneAngle, GameRandom random)
    {
        switch (shape)
        {
            case EmitterShape.Sphere:
            {
                var direction = OnSphere(random);
                // Volume grows with the cube of the radius, so the cube root fills the ball
                // evenly: a draw of 0.125 lands halfway out.
                return (direction * (radius * MathF.Cbrt(random.Range(0f, 1f))), direction);
            }
            case EmitterShape.Cone:
            {
                var (x, z) = InDisc(radius, random);
                // Drawing the cosine, not the angle, spreads directions evenly over the cap; 25
                // degrees gives about 0.906 to 1.
                var cosTilt = random.Range(MathF.Cos(coneAngle * DegToRad), 1f);
                // The floor of 0 keeps a rounding error from making the root NaN.
                var sinTilt = MathF.Sqrt(MathF.Max(0, 1 - cosTilt * cosTilt));
                var turn = random.Range(0f, 2 * MathF.PI);
                return (new Vec3(x, 0, z), new Vec3(sinTilt * MathF.Cos(turn), cosTilt, sinTilt * MathF.Sin(turn)));
            }
            case EmitterShape.Disc:
            {
                var turn = random.Range(0f, 2 * MathF.PI);
                var direction = new Vec3(MathF.Cos(turn), MathF.Sin(turn), 0);
                return (direction * (radius * MathF.Sqrt(random.Range(0f, 1f))), direction);
            }
            case EmitterShape.Point:
            default:
                return (Vec3.Zero, OnSphere(random));
        }
    }

    /// <summary>A uniformly random unit vector.</summary>
    static Vec3 OnSphere(GameRandom random)
    {
        // Equal slices of height cover equal areas of a sphere, so a uniform z favours no pole.
        var z = random.Range(-1f, 1f);
        var turn = random.Range(0f, 2 * MathF.PI);
        var r = MathF.Sqrt(MathF.Max(0, 1 - z * z));
        return new Vec3(r * MathF.Cos(turn), r * MathF.Sin(turn), z);
    }

    /// <summary>A uniformly random point of a disc, as two coordinates of its plane.</summary>
    static (float, float) InDisc(float radius, GameRandom random)
    {
        var turn = random.Range(0f, 2 * MathF.PI);
        // A quarter of the area lies within half the radius, hence the root: 0.25 gives 0.5.
        var r = radius * MathF.Sqrt(random.Range(0f, 1f));
        return (r * MathF.Cos(turn), r * MathF.Sin(turn));
    }
}
