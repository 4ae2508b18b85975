/*
 * Immutable three-float vector arithmetic for the engine: every operator and helper returns a new
 * value. Equality compares components exactly, with no tolerance, and the implicit conversions let
 * values pass to and from System.Numerics without a cast.
 */
using System.Numerics;

namespace Wordspan.Engine;

/// <summary>A position, scale or offset in world units. Axes: x right, y up, z away from the camera.</summary>
public readonly record struct Vec3(float x, float y, float z)
{
    public static readonly Vec3 Zero = new(0, 0, 0);
    public static readonly Vec3 One = new(1, 1, 1);
    public static readonly Vec3 Right = new(1, 0, 0);
    public static readonly Vec3 Up = new(0, 1, 0);
    public static readonly Vec3 Forward = new(0, 0, 1);

    public Vec3(float uniform) : this(uniform, uniform, uniform) { }

    public float Length => MathF.Sqrt(x * x + y * y + z * z);
    public float SqrLength => x * x + y * y + z * z;
    /// <summary>
    /// A length of 1e-12 or less, or NaN, gives Zero instead of a division; Physics.Raycast
    /// compares the result with Zero to reject a ray without direction.
    /// </summary>
    public Vec3 Normalized => Length is var l and > 1e-12f ? this / l : Zero;

    public static Vec3 operator +(Vec3 a, Vec3 b) => new(a.x + b.x, a.y + b.y, a.z + b.z);
    public static Vec3 operator -(Vec3 a, Vec3 b) => new(a.x - b.x, a.y - b.y, a.z - b.z);
    public static Vec3 operator -(Vec3 a) => new(-a.x, -a.y, -a.z);
    public static Vec3 operator *(Vec3 a, float s) => new(a.x * s, a.y * s, a.z * s);
    public static Vec3 operator *(float s, Vec3 a) => a * s;
    public static Vec3 operator /(Vec3 a, float s) => new(a.x / s, a.y / s, a.z / s);

    public static float Dot(Vec3 a, Vec3 b) => a.x * b.x + a.y * b.y + a.z * b.z;
    /// <summary>
    /// The order of operands sets the sign: Cross(Right, Up) is (0, 0, 1), Forward, and Cross(Up,
    /// Right) is its negative.
    /// </summary>
    public static Vec3 Cross(Vec3 a, Vec3 b) => new(a.y * b.z - a.z * b.y, a.z * b.x - a.x * b.z, a.x * b.y - a.y * b.x);
    public static float Distance(Vec3 a, Vec3 b) => (a - b).Length;
    public static Vec3 Scale(Vec3 a, Vec3 b) => new(a.x * b.x, a.y * b.y, a.z * b.z);

    /// <summary>Unclamped linear interpolation, so that overshooting easings can pass the end.</summary>
    public static Vec3 Lerp(Vec3 a, Vec3 b, float t) => new(a.x + (b.x - a.x) * t, a.y + (b.y - a.y) * t, a.z + (b.z - a.z) * t);

    public static implicit operator Vector3(Vec3 v) => new(v.x, v.y, v.z);
    public static implicit operator Vec3(Vector3 v) => new(v.X, v.Y, v.Z);

    /// <summary>
    /// Rounds to at most three decimals, so unequal vectors can print alike: 0.0001 shows as 0.
    /// </summary>
    public override string ToString() => $"({x:0.###}, {y:0.###}, {z:0.###})";
}
