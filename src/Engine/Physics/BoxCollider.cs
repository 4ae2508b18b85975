using System.Numerics;

namespace Wordspan.Engine;

/// <summary>A box in the object's local space, scaled, rotated and placed with it.</summary>
public sealed class BoxCollider : Collider
{
    public Vec3 Center { get; set; } = Vec3.Zero;
    public Vec3 Size { get; set; } = Vec3.One;

    /// <summary>
    /// The axis-aligned box enclosing the transformed box: a rotated collider grows to the box around its
    /// corners (a tight fit only for quarter turns), which keeps every test a cheap comparison of boxes.
    /// </summary>
    public override Bounds Bounds
    {
        get
        {
            var m = Transform.LocalToWorld;
            Vec3 center = Vector3.Transform(Center, m);
            var half = Size * 0.5f;
            // Each world axis sums the absolute reach of the three local half extents along it.
            var extents = new Vec3(
                MathF.Abs(m.M11 * half.x) + MathF.Abs(m.M21 * half.y) + MathF.Abs(m.M31 * half.z),
                MathF.Abs(m.M12 * half.x) + MathF.Abs(m.M22 * half.y) + MathF.Abs(m.M32 * half.z),
                MathF.Abs(m.M13 * half.x) + MathF.Abs(m.M23 * half.y) + MathF.Abs(m.M33 * half.z));
            return new Bounds(center - extents, center + extents);
        }
    }
}
