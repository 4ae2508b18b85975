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
    static readonly Comparison<Pair> ByCreation = static (a, b) =>
        a.TriggerOrder != b.TriggerOrder ? a.TriggerOrder.CompareTo(b.TriggerOrder) : a.OtherOrder.CompareTo(b.OtherOrder);

    readonly List<Entry> entries = [];
    readonly TriggerGrid grid = new();
    readonly List<int> candidates = [];
    readonly int[] sizeCounts = new int[2 * SizeScale];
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

    /// <summary>The colliders that the pass still refers to: those of its last step and of the pairs it remembers.</summary>
    internal IEnumerable<Collider> Tracked
    {
        get
        {
            foreach (var entry in entries) yield return entry.Collider;
            foreach (var pair in current.Concat(previous))
            {
                yield return pair.Trigger;
                yield return pair.Other;
            }
        }
    }

    internal void Clear()
    {
        entries.Clear();
        currentIds.Clear();
        current.Clear();
        previous.Clear();
    }

    /// <summary>Takes the boxes of the colliders that take part, and bins the triggers among them.</summary>
    void Gather(List<Collider> colliders)
    {
        entries.Clear();
        Array.Clear(sizeCounts);
        var (triggers, largest) = (0, 0f);
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (!c.TakesPart) continue;
            var entry = new Entry(c, c.Bounds, c.IsTrigger, c.Order);
            entries.Add(entry);
            var (min, max) = (entry.Bounds.Min, entry.Bounds.Max);
            var size = MathF.Max(max.x - min.x, max.y - min.y);
            sizeCounts[Math.Clamp(MathF.ILogB(size), -SizeScale, SizeScale - 1) + SizeScale]++;
            if (!entry.IsTrigger) continue;
            triggers++;
            largest = MathF.Max(largest, size);
        }
        grid.Clear(MathF.Max(largest, TypicalSize()), triggers);
        var gathered = CollectionsMarshal.AsSpan(entries);
        for (var i = 0; i < gathered.Length; i++)
            if (gathered[i].IsTrigger) grid.Add(i, gathered[i].Bounds);
    }

    /// <summary>
    /// The median box's size rounded down to a power of two. Grid cells are at least that large, so that most
    /// boxes cover 2 x 2 of them or 3 x 3: a board of cells larger than the pieces over it would otherwise
    /// cover more grid cells than there are triggers and meet every trigger.
    /// </summary>
    float TypicalSize()
    {
        var (seen, half) = (0, (entries.Count + 1) / 2);
        for (var i = 0; i < sizeCounts.Length; i++)
            if ((seen += sizeCounts[i]) >= half) return MathF.ScaleB(1, i - SizeScale);
        return 0;
    }

    /// <summary>Box sizes are counted by their power of two, from 2^-64 to 2^63; the rest are clamped to the ends.</summary>
    const int SizeScale = 64;

    /// <summary>Every box against the triggers binned near it; a pair met twice (two triggers, or two grid cells) counts once.</summary>
    void FindPairs()
    {
        current.Clear();
        currentIds.Clear();
        // By reference: the entries are read once per candidate, and each is a few dozen bytes.
        var gathered = CollectionsMarshal.AsSpan(entries);
        for (var i = 0; i < gathered.Length; i++)
        {
            ref readonly var a = ref gathered[i];
            grid.Query(a.Bounds, candidates);
            foreach (var j in CollectionsMarshal.AsSpan(candidates))
            {
                ref readonly var b = ref gathered[j];
                if (!a.Bounds.Overlaps(b.Bounds) || a.Collider.SceneObject == b.Collider.SceneObject) continue;
                var pair = Pair.Of(a, b);
                if (currentIds.Add(pair.Id)) current.Add(pair);
            }
        }
        current.Sort(ByCreation);
    }

    void Notify(SceneObject receiver, Collider other, Action<Behaviour, Collider> callback)
    {
        var components = receiver.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            // Checked before each call: an earlier callback may have deactivated or destroyed the receiver.
            if (receiver.IsDestroyed || receiver.DestroyPending || !receiver.ActiveInHierarchy) return;
            if (components[i] is Behaviour { Started: true } b) world.Call(b, other, callback);
        }
    }

    readonly record struct Entry(Collider Collider, Bounds Bounds, bool IsTrigger, long Order);

    /// <summary>A pair's identity, whichever of its colliders is the trigger: the two creation orders, low first.</summary>
    readonly record struct PairId(long Low, long High);

    /// <summary>Two overlapping colliders, the trigger first, with their creation orders for sorting.</summary>
    readonly record struct Pair(Collider Trigger, Collider Other, long TriggerOrder, long OtherOrder)
    {
        public PairId Id => TriggerOrder < OtherOrder ? new(TriggerOrder, OtherOrder) : new(OtherOrder, TriggerOrder);

        public static Pair Of(in Entry a, in Entry b)
        {
            var aFirst = a.IsTrigger && (!b.IsTrigger || a.Order < b.Order);
            return aFirst ? new Pair(a.Collider, b.Collider, a.Order, b.Order) : new Pair(b.Collider, a.Collider, b.Order, a.Order);
        }
    }
}
