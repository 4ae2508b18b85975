using System.Collections;

namespace Wordspan.Engine;

/// <summary>
/// A component with code that the frame loop calls. Lifecycle, for one behaviour:
/// <list type="number">
/// <item><c>Awake</c> once its object tree is complete (at creation, or when added to a live object);</item>
/// <item><c>Start</c> in the start-up phase of the first frame in which its object is active;</item>
/// <item>then every frame <c>Update</c>, every fixed step <c>FixedUpdate</c> and the trigger callbacks,
/// while its object is active;</item>
/// <item><c>OnDestroy</c> at the end of the frame in which it was destroyed. Its scheduled calls and step
/// sequences end with it.</item>
/// </list>
/// An exception thrown by any of these is logged with its stack and the frame goes on.
/// </summary>
public abstract class Behaviour : Component
{
    internal long Order;
    internal bool Started;

    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void FixedUpdate() { }

    /// <summary>On every fixed step, once for each collider that overlaps a trigger of this object (or that this object's collider overlaps).</summary>
    protected internal virtual void OnTriggerStay(Collider other) { }

    /// <summary>When an overlap reported by <see cref="OnTriggerStay"/> ends.</summary>
    protected internal virtual void OnTriggerExit(Collider other) { }

    /// <summary>Calls <paramref name="action"/> after <paramref name="delay"/> seconds of game time, unless this behaviour is destroyed first.</summary>
    public void Invoke(Action action, float delay) => World.Scheduler.Schedule(this, action, delay);

    /// <summary>Runs the first step of <paramref name="steps"/> at once, the rest as its waits elapse (see <see cref="Wait"/>).</summary>
    public Sequence StartSequence(IEnumerator steps) => World.Scheduler.Start(this, steps);

    public void StopAllSequences() => World.Scheduler.StopAll(this);
}
