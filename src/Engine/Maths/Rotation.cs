using System.Numerics;

namespace Wordspan.Engine;

/// <summary>
/// Rotations as quaternions, with angles in degrees. <see cref="Euler(float, float, float)"/> and
/// <see cref="Rotate"/> are System.Numerics' own formulas in plain arithmetic: its versions use vector code that
/// the download cannot compile ahead, so the first scene paid for compiling them.
/// </summary>
public static class Rotation
{
    const float DegToRad = MathF.PI / 180f;

    /// <summary>The rotation by the given angles about z, then x, then y (the usual order for Euler angles).</summary>
    public static Quaternion Euler(float x, float y, float z)
    {
        var (sr, cr) = MathF.SinCos(z * DegToRad * 0.5f);
        var (sp, cp) = MathF.SinCos(x * DegToRad * 0.5f);
        var (sy, cy) = MathF.SinCos(y * DegToRad * 0.5f);
        return new Quaternion(
            cy * sp * cr + sy * cp * sr,
            sy * cp * cr - cy * sp * sr,
            cy * cp * sr - sy * sp * cr,
            cy * cp * cr + sy * sp * sr);
    }

    public static Quaternion Euler(Vec3 degrees) => Euler(degrees.x, degrees.y, degrees.z);

    public static Vec3 Rotate(this Quaternion q, Vec3 v)
    {
        var (x2, y2, z2) = (q.X + q.X, q.Y + q.Y, q.Z + q.Z);
        var (wx, wy, wz) = (q.W * x2, q.W * y2, q.W * z2);
        var (xx, xy, xz) = (q.X * x2, q.X * y2, q.X * z2);
        var (yy, yz, zz) = (q.Y * y2, q.Y * z2, q.Z * z2);
        return new Vec3(
            v.x * (1 - yy - zz) + v.y * (xy - wz) + v.z * (xz + wy),
            v.x * (xy + wz) + v.y * (1 - xx - zz) + v.z * (yz - wx),
            v.x * (xz - wy) + v.y * (yz + wx) + v.z * (1 - xx - yy));
    }

    /// <summary>The angle between two rotations in degrees.</summary>
    public static float Angle(Quaternion a, Quaternion b)
    {
        var dot = MathF.Min(MathF.Abs(Quaternion.Dot(Quaternion.Normalize(a), Quaternion.Normalize(b))), 1f);
        return 2f * MathF.Acos(dot) / DegToRad;
    }
}
