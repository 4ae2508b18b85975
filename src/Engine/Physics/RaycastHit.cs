namespace Wordspan.Engine;

/// <summary>Where a ray entered a collider. Meaningful only when the cast returned true.</summary>
public readonly record struct RaycastHit(Collider Collider, Vec3 Point, float Distance)
{
    public SceneObject SceneObject => Collider.SceneObject;
    public Transform Transform => Collider.Transform;
}
