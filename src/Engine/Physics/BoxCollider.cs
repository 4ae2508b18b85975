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
            ref readonly var m = ref Transform.LocalToWorld;
            var (c, h) = (Center, Size * 0.5f);
            // The centre transformed, then each world axis's absolute reach of the three local half extents;
            // written out, since physics asks every collider for its box on every step.
            var (x, y, z) = (
                c.x * m.M11 + c.y * m.M21 + c.z * m.M31 + m.M41,
                c.x * m.M12 + c.y * m.M22 + c.z * m.M32 + m.M42,
                c.x * m.M13 + c.y * m.M23 + c.z * m.M33 + m.M43);
            var (ex, ey, ez) = (
                MathF.Abs(m.M11 * h.x) + MathF.Abs(m.M21 * h.y) + MathF.Abs(m.M31 * h.z),
                MathF.Abs(m.M12 * h.x) + MathF.Abs(m.M22 * h.y) + MathF.Abs(m.M32 * h.z),
                MathF.Abs(m.M13 * h.x) + MathF.Abs(m.M23 * h.y) + MathF.Abs(m.M33 * h.z));
            return new Bounds(new Vec3(x - ex, y - ey, z - ez), new Vec3(x + ex, y + ey, z + ez));
        }
    }
}
