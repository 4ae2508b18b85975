namespace Wordspan.Engine;

/// <summary>A box in the object's local space, scaled and placed with it.</summary>
public sealed class BoxCollider : Collider
{
    public Vec3 Center { get; set; } = Vec3.Zero;
    public Vec3 Size { get; set; } = Vec3.One;
}
