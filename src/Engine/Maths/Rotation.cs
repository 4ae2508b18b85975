using System.Numerics;

namespace Wordspan.Engine;

/// <summary>Rotations as quaternions, with angles in degrees.</summary>
public static class Rotation
{
    const float DegToRad = MathF.PI / 180f;

    /// <summary>The rotation by the given angles about z, then x, then y (the usual order for Euler angles).</summary>
    public static Quaternion Euler(float x, float y, float z) =>
        Quaternion.CreateFromYawPitchRoll(y * DegToRad, x * DegToRad, z * DegToRad);

    public static Quaternion Euler(Vec3 degrees) => Euler(degrees.x, degrees.y, degrees.z);

    public static Vec3 Rotate(this Quaternion q, Vec3 v) => Vector3.Transform(v, q);

    /// <summary>The angle between two rotations in degrees.</summary>
    public static float Angle(Quaternion a, Quaternion b)
    {
        var dot = MathF.Min(MathF.Abs(Quaternion.Dot(Quaternion.Normalize(a), Quaternion.Normalize(b))), 1f);
        return 2f * MathF.Acos(dot) / DegToRad;
    }
}
