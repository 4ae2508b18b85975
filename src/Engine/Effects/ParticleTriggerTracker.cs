using System.Runtime.InteropServices;

namespace Wordspan.Engine;

/// <summary>
/// Finds the particles of one effect that moved into one of its trigger boxes during an update. Each
/// particle keeps one bit per trigger it was inside, so staying inside is not entering again.
/// </summary>
internal sealed class ParticleTriggerTracker
{
    /// <summary>The bits of <see cref="Particle.InsideTriggers"/> limit how many triggers an effect can watch.</summary>
    internal const int MaxTriggers = 32;

    readonly List<Bounds> boxes = [];
    readonly List<Particle> entered = [];
    readonly List<int> enteredAt = [];

    internal bool IsWatching => boxes.Count > 0;
    internal int EnteredCount => entered.Count;
    internal Span<Particle> Entered => CollectionsMarshal.AsSpan(entered);

    /// <summary>Takes this frame's world boxes of the triggers; a trigger that is gone, inactive or not a box holds no particle.</summary>
    internal void Begin(List<Collider> triggers, int maxParticles)
    {
        boxes.Clear();
        entered.Clear();
        enteredAt.Clear();
        var count = Math.Min(triggers.Count, MaxTriggers);
        for (var i = 0; i < count; i++)
            boxes.Add(triggers[i] is BoxCollider box && box.IsAlive() && box.SceneObject.ActiveInHierarchy ? box.Bounds : Bounds.Empty);
        if (count == 0) return;
        entered.EnsureCapacity(maxParticles);
        enteredAt.EnsureCapacity(maxParticles);
    }

    /// <summary>The triggers that hold <paramref name="position"/>, one bit each.</summary>
    internal uint InsideAt(Vec3 position)
    {
        var inside = 0u;
        for (var i = 0; i < boxes.Count; i++)
            if (boxes[i].Contains(position)) inside |= 1u << i;
        return inside;
    }

    /// <summary>Updates the particle's inside bits and collects it, with its index, if it entered a trigger it was outside of.</summary>
    internal void Track(ref Particle particle, int index)
    {
        var inside = InsideAt(particle.Position);
        var entering = inside & ~particle.InsideTriggers;
        particle.InsideTriggers = inside;
        if (entering == 0) return;
        entered.Add(particle);
        enteredAt.Add(index);
    }

    /// <summary>Copies the collected particles, as the handlers left them, back over their originals.</summary>
    internal void WriteBack(Span<Particle> particles)
    {
        for (var i = 0; i < entered.Count; i++) particles[enteredAt[i]] = entered[i];
    }
}
