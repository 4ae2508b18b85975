/*
 * Compares the engine's Euler conversion and vector rotation with System.Numerics on 200 random
 * cases, drawn from a fixed seed so that a failure can be repeated.
 */
using System.Numerics;

namespace Wordspan.Engine.Tests.Maths;

/// <summary>Euler angles and rotating a vector are written out by hand: they must agree with System.Numerics.</summary>
public sealed class RotationTests
{
    [Fact]
    public void Euler_angles_and_rotating_a_vector_match_System_Numerics()
    {
        var random = new GameRandom(11);
        for (var i = 0; i < 200; i++)
        {
            // Going past 360 degrees both ways covers angles beyond a full turn.
            var (x, y, z) = (random.Range(-400f, 400f), random.Range(-400f, 400f), random.Range(-400f, 400f));
            var expected = Quaternion.CreateFromYawPitchRoll(y * MathF.PI / 180, x * MathF.PI / 180, z * MathF.PI / 180);
            var actual = Rotation.Euler(x, y, z);
            // Components are compared directly, so a quaternion of opposite sign fails although it
            // describes the same rotation.
            Assert.True(Vector4.Distance(new Vector4(expected.X, expected.Y, expected.Z, expected.W),
                new Vector4(actual.X, actual.Y, actual.Z, actual.W)) < 1e-5f, $"Euler({x}, {y}, {z}): {expected} against {actual}");

            var v = new Vec3(random.Range(-5f, 5f), random.Range(-5f, 5f), random.Range(-5f, 5f));
            var rotated = actual.Rotate(v);
            Assert.True(Vector3.Distance(Vector3.Transform(v, actual), rotated) < 1e-4f, $"rotating {v} by {actual}: {rotated}");
        }
    }
}
