using System.Runtime.InteropServices;

namespace Wordspan.Engine;

/// <summary>
/// The trigger pass of a fixed step. It first finds every pair of overlapping colliders in which at least
/// one is a trigger, then calls back: <c>OnTriggerExit</c> for the pairs of the previous step that no longer
/// overlap, then <c>OnTriggerStay</c> for this step's pairs, each on the behaviours of both objects, ordered
/// by the trigger's creation and then the other collider's (of two triggers, the earlier counts as the trigger).
/// Because the pairs are settled before any callback runs, callbacks may move, create, deactivate or destroy
/// objects: that shows in the next step. A callback reaches only started behaviours of objects that are
/// active and not being destroyed at the time of the call. Colliders of the same object never pair.
/// </summary>
internal sealed class TriggerOverlaps(World world)
{
    static readonly Action<Behaviour, Collider> Stay = static (b, other) => b.OnTriggerStay(other);
    static readonly Action<Behaviour, Collider> Exit = static (b, other) => b.OnTriggerExit(other);
    static readonly Comparison<Entry> ByLeftEdge = static (a, b) => a.Bounds.Min.x.CompareTo(b.Bounds.Min.x);
    static readonly Comparison<Pair> ByCreation = static (a, b) =>
        a.Trigger.Order != b.Trigger.Order ? a.Trigger.Order.CompareTo(b.Trigger.Order) : a.Other.Order.CompareTo(b.Other.Order);

    readonly List<Entry> entries = [];
    readonly HashSet<PairId> currentIds = [];
    List<Pair> current = [];
    List<Pair> previous = [];

    internal void Step(List<Collider> colliders)
    {
        Gather(colliders);
        FindPairs();
        for (var i = 0; i < previous.Count; i++)
        {
            var pair = previous[i];
            if (currentIds.Contains(pair.Id)) continue;
            Notify(pair.Trigger.SceneObject, pair.Other, Exit);
            Notify(pair.Other.SceneObject, pair.Trigger, Exit);
        }
        for (var i = 0; i < current.Count; i++)
        {
            var pair = current[i];
            Notify(pair.Trigger.SceneObject, pair.Other, Stay);
            Notify(pair.Other.SceneObject, pair.Trigger, Stay);
        }
        (previous, current) = (current, previous);
    }

    internal void Clear()
    {
        entries.Clear();
        currentIds.Clear();
        current.Clear();
        previous.Clear();
    }

    void Gather(List<Collider> colliders)
    {
        entries.Clear();
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (c.TakesPart) entries.Add(new Entry(c, c.Bounds, c.IsTrigger));
        }
    }

    /// <summary>
    /// Sort and sweep along x: with the boxes sorted by their left edge, each box is tested only against
    /// the boxes that start before it ends, so cells of one board column meet each other, not the whole board.
    /// </summary>
    void FindPairs()
    {
        current.Clear();
        currentIds.Clear();
        var sorted = CollectionsMarshal.AsSpan(entries);
        sorted.Sort(ByLeftEdge);
        for (var i = 0; i < sorted.Length; i++)
        {
            ref readonly var a = ref sorted[i];
            for (var j = i + 1; j < sorted.Length && sorted[j].Bounds.Min.x < a.Bounds.Max.x; j++)
            {
                ref readonly var b = ref sorted[j];
                if (!a.IsTrigger && !b.IsTrigger) continue;
                if (a.Collider.SceneObject == b.Collider.SceneObject || !a.Bounds.Overlaps(b.Bounds)) continue;
                var pair = Pair.Of(a, b);
                current.Add(pair);
                currentIds.Add(pair.Id);
            }
        }
        CollectionsMarshal.AsSpan(current).Sort(ByCreation);
    }

    void Notify(SceneObject receiver, Collider other, Action<Behaviour, Collider> callback)
    {
        var components = receiver.Components;
        for (var i = 0; i < components.Count; i++)
        {
            // Checked before each call: an earlier callback may have deactivated or destroyed the receiver.
            if (receiver.IsDestroyed || receiver.DestroyPending || !receiver.ActiveInHierarchy) return;
            if (components[i] is Behaviour { Started: true } b) world.Call(b, other, callback);
        }
    }

    readonly record struct Entry(Collider Collider, Bounds Bounds, bool IsTrigger);

    /// <summary>A pair's identity, whichever of its colliders is the trigger: the two creation orders, low first.</summary>
    readonly record struct PairId(long Low, long High);

    readonly record struct Pair(Collider Trigger, Collider Other)
    {
        public PairId Id => Trigger.Order < Other.Order ? new(Trigger.Order, Other.Order) : new(Other.Order, Trigger.Order);

        public static Pair Of(in Entry a, in Entry b)
        {
            var aFirst = a.IsTrigger && (!b.IsTrigger || a.Collider.Order < b.Collider.Order);
            return aFirst ? new Pair(a.Collider, b.Collider) : new Pair(b.Collider, a.Collider);
        }
    }
}
