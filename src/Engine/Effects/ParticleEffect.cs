using System.Runtime.InteropServices;

namespace Wordspan.Engine;

/// <summary>
/// Particles emitted from the object's place by bursts and a steady rate, simulated in world space in
/// <c>Update</c> and drawn by the host from <see cref="Particles"/>. All draws come from
/// <see cref="World.Random"/>, so a seeded world replays the same particles. A play-through lasts
/// <see cref="Duration"/> seconds and then starts over when <see cref="Loop"/> is set, or stops emitting;
/// the particles already out live to the end of their lifetimes either way. Under reduced motion
/// (<see cref="World.Motion"/>) the play-through runs on but emits nothing, and the particles out go at once.
/// <para>One update: particles age, fall and move, and those past their lifetime go; those that moved into
/// one of the <see cref="Triggers"/> are handed to the object's <see cref="IParticleTriggerHandler"/>s;
/// the bursts and rate due in this frame emit; colours and sizes follow the particles' ages.</para>
/// </summary>
public sealed class ParticleEffect : Behaviour
{
    readonly List<Particle> particles = [];
    readonly ParticleTriggerTracker tracker = new();
    float duration = 1f;
    int maxParticles = 1000;
    float rateCarry;
    bool warnedTriggerCount;

    /// <summary>The live particles, for drawing.</summary>
    public ReadOnlySpan<Particle> Particles => CollectionsMarshal.AsSpan(particles);

    /// <summary>Seconds of one play-through; above 0.</summary>
    public float Duration
    {
        get => duration;
        set => duration = value > 0 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A particle effect needs a duration above 0 s.");
    }

    public bool Loop { get; set; }

    /// <summary>Whether the effect starts playing when it wakes; otherwise it waits for <see cref="Play"/>.</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Particles beyond this many are not emitted.</summary>
    public int MaxParticles
    {
        get => maxParticles;
        set => maxParticles = value >= 0 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "The particle cap cannot be negative.");
    }

    /// <summary>Bursts by time into the play-through, from 0 up to <see cref="Duration"/>.</summary>
    public List<Burst> Bursts { get; } = [];

    /// <summary>Particles per second emitted for as long as the effect emits.</summary>
    public float RateOverTime { get; set; }

    public FloatRange StartLifetime { get; set; } = 1f;
    public FloatRange StartSpeed { get; set; } = 1f;
    public FloatRange StartSize { get; set; } = 0.1f;
    public Rgba StartColor { get; set; } = Rgba.White;

    /// <summary>A tint over the lifetime (0 at birth, 1 at death) multiplied into each particle's start colour.</summary>
    public ColorRamp? ColorOverLifetime { get; set; }

    /// <summary>A factor of each particle's start size over its lifetime (0 at birth, 1 at death).</summary>
    public Curve? SizeOverLifetime { get; set; }

    /// <summary>Acceleration of every particle, in world units per second squared.</summary>
    public Vec3 Gravity { get; set; } = Vec3.Zero;

    public EmitterShape Shape { get; set; } = EmitterShape.Cone;
    public float Radius { get; set; } = 0.5f;

    /// <summary>For <see cref="EmitterShape.Cone"/>: the largest angle in degrees between a direction of flight and the local +y axis.</summary>
    public float ConeAngle { get; set; } = 25f;

    /// <summary>Colliders (boxes, up to 32) whose volumes report the particles that move into them; see <see cref="IParticleTriggerHandler"/>.</summary>
    public List<Collider> Triggers { get; } = [];

    /// <summary>Whether the effect is in a play-through and emitting.</summary>
    public bool IsEmitting { get; private set; }

    /// <summary>Seconds into the current play-through.</summary>
    public float PlaybackTime { get; private set; }

    /// <summary>Starts a play-through from its beginning; particles already out stay.</summary>
    public void Play()
    {
        IsEmitting = true;
        PlaybackTime = 0;
        rateCarry = 0;
    }

    /// <summary>Stops emitting; the particles out live on.</summary>
    public void Stop() => IsEmitting = false;

    /// <summary>Removes every particle at once.</summary>
    public void Clear() => particles.Clear();

    protected internal override void Awake()
    {
        if (PlayOnAwake) Play();
    }

    protected internal override void Update()
    {
        if (!IsEmitting && particles.Count == 0) return;
        if (World.Motion.Reduced) particles.Clear();
        var dt = World.Time.DeltaTime;
        particles.EnsureCapacity(maxParticles);
        BeginTriggers();
        Simulate(dt);
        if (IsEmitting) Advance(dt);
        if (tracker.EnteredCount > 0) NotifyEntered();
        ApplyLifetimeStyle();
    }

    void BeginTriggers()
    {
        if (Triggers.Count > ParticleTriggerTracker.MaxTriggers && !warnedTriggerCount)
        {
            warnedTriggerCount = true;
            World.Log.Warning($"The particle effect on '{SceneObject.Name}' watches {Triggers.Count} triggers; only the first {ParticleTriggerTracker.MaxTriggers} count.");
        }
        tracker.Begin(Triggers, maxParticles);
    }

    /// <summary>Ages and moves the particles, dropping the dead and keeping the rest in emission order.</summary>
    void Simulate(float dt)
    {
        var span = CollectionsMarshal.AsSpan(particles);
        var gravityStep = Gravity * dt;
        var kept = 0;
        for (var i = 0; i < span.Length; i++)
        {
            ref var p = ref span[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime) continue;
            p.Velocity += gravityStep;
            p.Position += p.Velocity * dt;
            if (tracker.IsWatching) tracker.Track(ref p, kept);
            span[kept++] = p;
        }
        particles.RemoveRange(kept, span.Length - kept);
    }

    /// <summary>Moves the play-through on by <paramref name="dt"/>, emitting the bursts in [from, to) and the rate's share.</summary>
    void Advance(float dt)
    {
        var from = PlaybackTime;
        var to = from + dt;
        while (to >= duration)
        {
            if (!Loop)
            {
                EmitBursts(from, duration, includeEnd: true);
                EmitRate(duration - from);
                PlaybackTime = duration;
                IsEmitting = false;
                return;
            }
            EmitBursts(from, duration, includeEnd: false);
            EmitRate(duration - from);
            to -= duration;
            from = 0;
        }
        EmitBursts(from, to, includeEnd: false);
        EmitRate(to - from);
        PlaybackTime = to;
    }

    void EmitBursts(float from, float to, bool includeEnd)
    {
        foreach (var burst in Bursts)
            if (burst.Time >= from && (burst.Time < to || (includeEnd && burst.Time == to))) Emit(burst.Count);
    }

    void EmitRate(float seconds)
    {
        rateCarry += RateOverTime * seconds;
        var count = (int)rateCarry;
        rateCarry -= count;
        Emit(count);
    }

    void Emit(int count)
    {
        if (World.Motion.Reduced) return;
        count = Math.Min(count, maxParticles - particles.Count);
        var random = World.Random;
        var rotation = Transform.Rotation;
        for (var i = 0; i < count; i++)
        {
            var lifetime = StartLifetime.Sample(random);
            var speed = StartSpeed.Sample(random);
            var size = StartSize.Sample(random);
            var (offset, direction) = Shape.Sample(Radius, ConeAngle, random);
            var position = Transform.TransformPoint(offset);
            particles.Add(new Particle
            {
                Position = position,
                Velocity = rotation.Rotate(direction) * speed,
                StartColor = StartColor,
                StartSize = size,
                Lifetime = lifetime,
                // Born inside a trigger is not entering it.
                InsideTriggers = tracker.IsWatching ? tracker.InsideAt(position) : 0,
            });
        }
    }

    void NotifyEntered()
    {
        var components = SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is IParticleTriggerHandler handler)
                World.Call(handler, this, static (h, effect) => h.OnParticlesEntered(effect, effect.tracker.Entered));
        tracker.WriteBack(CollectionsMarshal.AsSpan(particles));
    }

    void ApplyLifetimeStyle()
    {
        var span = CollectionsMarshal.AsSpan(particles);
        for (var i = 0; i < span.Length; i++)
        {
            ref var p = ref span[i];
            var t = p.Lifetime > 0 ? p.Age / p.Lifetime : 1f;
            p.Color = ColorOverLifetime is { } ramp ? Tint(p.StartColor, ramp.Evaluate(t)) : p.StartColor;
            p.Size = SizeOverLifetime is { } curve ? p.StartSize * curve.Evaluate(t) : p.StartSize;
        }
    }

    static Rgba Tint(Rgba color, Rgba by) => new(color.r * by.r, color.g * by.g, color.b * by.b, color.a * by.a);
}
