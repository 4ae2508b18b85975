namespace Wordspan.Engine;

/// <summary>
/// A collision shape on a scene object. Rays hit every kind; trigger overlaps are reported for pairs in
/// which at least one collider is a trigger. A collider takes part while it is enabled and its object is
/// active in the hierarchy and not being destroyed.
/// </summary>
public abstract class Collider : Component
{
    /// <summary>Creation order, set when the collider is added: breaks ties between rays and orders trigger callbacks.</summary>
    internal long Order;

    public bool IsTrigger { get; set; }

    /// <summary>A disabled collider is left out of ray casts and overlaps, as if it had been removed.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>The world-space box that rays and overlaps test, from the current transform.</summary>
    public abstract Bounds Bounds { get; }

    internal bool TakesPart =>
        Enabled && !SceneObject.IsDestroyed && !SceneObject.DestroyPending && SceneObject.ActiveInHierarchy;
}
