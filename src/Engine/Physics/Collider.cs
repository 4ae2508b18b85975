namespace Wordspan.Engine;

/// <summary>A collision shape on a scene object. Triggers report overlaps; solid colliders only block rays.</summary>
public abstract class Collider : Component
{
    public bool IsTrigger { get; set; }
}
