using System.Collections;

namespace Wordspan.Engine;

/// <summary>
/// Delayed calls and step sequences, each bound to the behaviour that started it. Due work runs in the
/// frame's scheduling phase; a call due at the same time as another runs in the order of scheduling.
/// </summary>
public sealed class Scheduler
{
    // Waits end on the frame whose clock reaches them; the slack absorbs the rounding of summed frame times.
    const double Slack = 1e-6;

    readonly World world;
    readonly List<ScheduledCall> calls = [];
    readonly List<Sequence> sequences = [];
    long nextCallOrder;

    internal Scheduler(World world) => this.world = world;

    internal int PendingCount => calls.Count + sequences.Count;

    /// <summary>The behaviours whose calls and sequences are in the lists, for checks that none outlives its scene.</summary>
    internal IEnumerable<Behaviour> Owners => calls.Select(c => c.Owner).Concat(sequences.Select(s => s.Owner));

    readonly record struct ScheduledCall(Behaviour Owner, Action Action, double Due, long Order);

    internal void Schedule(Behaviour owner, Action action, float delay) =>
        calls.Add(new ScheduledCall(owner, action, world.Time.Now + Math.Max(0, delay), nextCallOrder++));

    internal Sequence Start(Behaviour owner, IEnumerator steps)
    {
        var sequence = new Sequence(owner, steps);
        Advance(sequence);
        if (sequence.IsRunning) sequences.Add(sequence);
        return sequence;
    }

    internal void StopAll(Behaviour owner)
    {
        foreach (var s in sequences)
            if (s.Owner == owner) s.Active = false;
    }

    /// <summary>The scheduling phase of a frame: resumes due sequences, then runs due calls.</summary>
    internal void RunDue()
    {
        var now = world.Time.Now + Slack;
        var frame = world.Time.FrameCount;

        var count = sequences.Count;
        for (var i = 0; i < count; i++)
        {
            var s = sequences[i];
            if (s.IsRunning && s.ResumeAt <= now && s.ResumeFrame <= frame) Advance(s);
        }
        sequences.RemoveAll(static s => !s.IsRunning);

        // Calls made by due calls wait for the next frame, even with no delay.
        var due = calls.Count;
        for (var i = 0; i < due; i++)
        {
            var call = NextDue(due, now);
            if (call is not { } c) break;
            if (c.Owner.IsAlive()) world.Call(c.Owner, c.Action, static (_, action) => action());
        }
        // A call whose owner is gone will never run: it leaves the list now rather than at its due time.
        calls.RemoveAll(static c => c.Action is null || !c.Owner.IsAlive());
    }

    /// <summary>Takes the earliest due call among the first <paramref name="limit"/> entries, marking it spent.</summary>
    ScheduledCall? NextDue(int limit, double now)
    {
        var best = -1;
        for (var i = 0; i < limit; i++)
        {
            var c = calls[i];
            if (c.Action is null || c.Due > now) continue;
            if (best < 0 || c.Due < calls[best].Due || (c.Due == calls[best].Due && c.Order < calls[best].Order)) best = i;
        }
        if (best < 0) return null;
        var taken = calls[best];
        calls[best] = taken with { Action = null! };
        return taken;
    }

    void Advance(Sequence s)
    {
        bool more;
        try { more = s.Steps.MoveNext(); }
        catch (Exception e)
        {
            world.Log.Exception(e, $"step sequence of {s.Owner.SceneObject.Name}");
            more = false;
        }
        if (!more)
        {
            s.Active = false;
            return;
        }
        switch (s.Steps.Current)
        {
            case Wait wait:
                s.ResumeAt = world.Time.Now + wait.Duration;
                s.ResumeFrame = world.Time.FrameCount + 1;
                break;
            case null:
                s.ResumeAt = 0;
                s.ResumeFrame = world.Time.FrameCount + 1;
                break;
            case var other:
                world.Log.Error($"The step sequence of {s.Owner.SceneObject.Name} yielded {other.GetType().Name}; it stops. Yield Wait.Seconds(s) or Wait.Frame.");
                s.Active = false;
                break;
        }
    }

    internal void Clear()
    {
        calls.Clear();
        sequences.Clear();
    }
}
