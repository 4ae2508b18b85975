namespace Wordspan.Engine;

/// <summary>
/// Ray casts and trigger overlaps over the colliders of the loaded scene. Colliders are tested as their
/// world <see cref="Collider.Bounds"/>; boxes that only touch do not overlap (<see cref="Bounds.ContactTolerance"/>).
/// <para>On every fixed step, right after <c>FixedUpdate</c>, each pair of overlapping colliders with at least
/// one trigger calls <c>OnTriggerStay</c> on the behaviours of both objects, each given the other's collider.
/// A pair that overlapped at the previous step and no longer does (moved apart, a collider disabled, an
/// object deactivated or destroyed) calls <c>OnTriggerExit</c> on the sides still active. A step's exits come
/// before its stays; each kind runs in order of the trigger's creation, then the other collider's.</para>
/// </summary>
public sealed class Physics
{
    readonly World world;
    readonly TriggerOverlaps overlaps;

    internal Physics(World world)
    {
        this.world = world;
        overlaps = new TriggerOverlaps(world);
    }

    /// <summary>
    /// The nearest collider, trigger or solid, that the ray enters within <paramref name="maxDistance"/> and
    /// whose object's layer is in <paramref name="mask"/>. A collider that contains the ray's origin is not
    /// hit, so a ray cast from inside a piece finds what lies beyond it. Of hits at the same distance the
    /// earlier-created collider wins.
    /// </summary>
    public bool Raycast(Ray ray, float maxDistance, LayerMask mask, out RaycastHit hit)
    {
        hit = default;
        var direction = ray.Direction.Normalized;
        if (world.ActiveScene is not { } scene || direction == Vec3.Zero) return false;

        Collider? nearest = null;
        var nearestDistance = maxDistance;
        var colliders = scene.Colliders;
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (!c.TakesPart || !mask.Contains(c.SceneObject.Layer)) continue;
            if (!c.Bounds.IntersectRay(ray.Origin, direction, out var distance)) continue;
            // The list is in creation order, so only a strictly nearer hit replaces the one found.
            if (distance > nearestDistance || nearest is not null && distance == nearestDistance) continue;
            nearest = c;
            nearestDistance = distance;
        }
        if (nearest is null) return false;
        hit = new RaycastHit(nearest, ray.Origin + direction * nearestDistance, nearestDistance);
        return true;
    }

    /// <summary>One physics step: tests trigger overlaps and raises the trigger callbacks.</summary>
    internal void FixedStep(Scene scene) => overlaps.Step(scene.Colliders);

    /// <summary>The colliders that the overlap test refers to between steps, for checks that none outlives its scene.</summary>
    internal IEnumerable<Collider> Tracked => overlaps.Tracked;

    /// <summary>Forgets the overlaps of the scene being unloaded, so that they end without callbacks.</summary>
    internal void Clear() => overlaps.Clear();
}
