using System.Numerics;

namespace Wordspan.Engine;

/// <summary>
/// Plays <see cref="AnimationClip"/>s on its object's local transform, chosen through named parameters:
/// <list type="bullet">
/// <item>a trigger plays its clip from the start, interrupting whatever plays; when a non-looping trigger
/// clip ends, the resting state takes over (from its start, with the frame's leftover time);</item>
/// <item>a bool's clip plays while the bool is true and no trigger clip plays;</item>
/// <item>the resting state is the clip of the first bool (in the order added) that is true, else idle:
/// no clip, the rest pose.</item>
/// </list>
/// Each part of the local pose (position, scale, rotation) is taken as the rest pose when a clip first
/// drives it after idle, and is put back exactly on the return to idle. Parts no clip has driven stay free
/// for other code, such as tweens. Playback advances in <c>Update</c>; events fire in time order.
/// Under reduced motion (<see cref="World.Motion"/>) playback and its events run on, but the pose stays at rest.
/// </summary>
public sealed class Animator : Behaviour
{
    readonly Dictionary<string, AnimatorState> states = [];
    readonly List<AnimatorState> bools = [];
    HashSet<string>? warnedNames;
    AnimatorState? current;
    float time;
    // Counts state changes, so that an event that changes the state stops the walk of the old clip.
    int transitions;
    PoseParts driven;
    Vec3 restPosition;
    Vec3 restScale;
    Quaternion restRotation;

    /// <summary>The clip playing, or null when idle.</summary>
    public AnimationClip? CurrentClip => current?.Clip;

    /// <summary>Seconds into <see cref="CurrentClip"/>.</summary>
    public float PlaybackTime => time;

    public void AddTrigger(string name, AnimationClip clip) => Add(name, clip, isTrigger: true);

    public void AddBool(string name, AnimationClip clip) => bools.Add(Add(name, clip, isTrigger: false));

    /// <summary>Plays the trigger's clip from its start; an unknown name is logged once and ignored.</summary>
    public void SetTrigger(string name)
    {
        if (Find(name, trigger: true) is { } state) Enter(state);
    }

    /// <summary>Sets a bool; unless a trigger clip plays, the resting state follows at once.</summary>
    public void SetBool(string name, bool value)
    {
        if (Find(name, trigger: false) is not { } state || state.Value == value) return;
        state.Value = value;
        if (current is { IsTrigger: true }) return;
        var resting = RestingState();
        if (resting != current) Enter(resting);
    }

    public bool GetBool(string name) => Find(name, trigger: false)?.Value ?? false;

    protected internal override void Update()
    {
        if (current is null) return;
        Advance(World.Time.DeltaTime);
        if (current is not { } state) return;
        if (World.Motion.Reduced) RestorePose();
        else Pose(state.Clip, time);
    }

    AnimatorState Add(string name, AnimationClip clip, bool isTrigger)
    {
        var state = new AnimatorState(clip, isTrigger);
        if (!states.TryAdd(name, state))
            throw new ArgumentException($"The animator on '{SceneObject.Name}' already has a parameter named '{name}'.", nameof(name));
        return state;
    }

    AnimatorState? Find(string name, bool trigger)
    {
        if (states.TryGetValue(name, out var state) && state.IsTrigger == trigger) return state;
        warnedNames ??= [];
        if (warnedNames.Add(name))
            World.Log.Warning($"The animator on '{SceneObject.Name}' has no {(trigger ? "trigger" : "bool")} named '{name}'; ignored.");
        return null;
    }

    AnimatorState? RestingState()
    {
        foreach (var b in bools)
            if (b.Value) return b;
        return null;
    }

    void Enter(AnimatorState? state)
    {
        current = state;
        time = 0;
        transitions++;
        if (state is null) RestorePose();
    }

    /// <summary>Moves playback on by <paramref name="dt"/>, firing the events passed and following the clip ends.</summary>
    void Advance(float dt)
    {
        var from = time;
        var to = time + dt;
        while (current is { } state)
        {
            var clip = state.Clip;
            if (!clip.Loop && from >= clip.Length) return;
            var ends = to >= clip.Length;
            if (!FireEvents(clip, from, ends ? clip.Length : to, includeEnd: ends && !clip.Loop)) return;
            if (!ends)
            {
                time = to;
                return;
            }
            from = 0;
            to -= clip.Length;
            if (clip.Loop) continue;
            if (!state.IsTrigger)
            {
                time = clip.Length;
                return;
            }
            Enter(RestingState());
        }
    }

    /// <summary>
    /// Fires the events in [from, to), or [from, to] at the end of a clip that does not loop. False when an
    /// event changed the state: the new state starts next frame, and the old clip's later events are dropped.
    /// </summary>
    bool FireEvents(AnimationClip clip, float from, float to, bool includeEnd)
    {
        var mark = transitions;
        var events = clip.Events;
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            if (e.Time < from) continue;
            if (e.Time > to || (e.Time == to && !includeEnd)) break;
            World.Call(this, e.Callback, static (_, callback) => callback());
            if (transitions != mark) return false;
        }
        return true;
    }

    /// <summary>Writes the clip's pose; parts driven earlier that this clip leaves alone go back to rest.</summary>
    void Pose(AnimationClip clip, float at)
    {
        // Bit tests rather than HasFlag, which boxes in unoptimised builds.
        var fresh = clip.Parts & ~driven;
        if ((fresh & PoseParts.Position) != 0) restPosition = Transform.LocalPosition;
        if ((fresh & PoseParts.Scale) != 0) restScale = Transform.LocalScale;
        if ((fresh & PoseParts.Rotation) != 0) restRotation = Transform.LocalRotation;
        driven |= clip.Parts;

        if ((driven & PoseParts.Position) != 0)
            Transform.LocalPosition = (clip.Parts & PoseParts.Position) != 0 ? restPosition + clip.PositionOffset(at) : restPosition;
        if ((driven & PoseParts.Scale) != 0)
            Transform.LocalScale = (clip.Parts & PoseParts.Scale) != 0 ? Vec3.Scale(restScale, clip.ScaleFactor(at)) : restScale;
        if ((driven & PoseParts.Rotation) != 0)
            Transform.LocalRotation = (clip.Parts & PoseParts.Rotation) != 0 ? restRotation * clip.RotationOffset(at) : restRotation;
    }

    void RestorePose()
    {
        if ((driven & PoseParts.Position) != 0) Transform.LocalPosition = restPosition;
        if ((driven & PoseParts.Scale) != 0) Transform.LocalScale = restScale;
        if ((driven & PoseParts.Rotation) != 0) Transform.LocalRotation = restRotation;
        driven = PoseParts.None;
    }

    sealed class AnimatorState(AnimationClip clip, bool isTrigger)
    {
        public AnimationClip Clip { get; } = clip;
        public bool IsTrigger { get; } = isTrigger;
        public bool Value { get; set; }
    }
}
