using Wordspan.Engine;
using Wordspan.Feedback;

namespace Wordspan.Scenes;

/// <summary>
/// The effects of the letters and words: the points burst, the slam, the jump puff, the power-up sparkle, the
/// rising points of a word or a boost, and the confetti of a celebrated word.
/// </summary>
static class Effects
{
    public static readonly Template<ParticleEffect> Points = Effect("Points Fx", e =>
    {
        e.Bursts.Add(new Burst(0, 5));
        e.Shape = EmitterShape.Sphere;
        e.Radius = 0.2f;
        e.StartSpeed = new FloatRange(1.8f, 3.2f);
        e.StartLifetime = new FloatRange(0.6f, 0.9f);
        e.StartSize = new FloatRange(0.09f, 0.16f);
        e.Gravity = new Vec3(0, -5f, 0);
        e.ColorOverLifetime = new ColorRamp((0f, Rgba.Hex(0xFFD166)), (0.6f, Look.Accent), (1f, Look.Accent.WithAlpha(0)));
    });

    public static readonly Template<ParticleEffect> Slam = Effect("Slam Fx", e =>
    {
        e.Bursts.Add(new Burst(0, 26));
        e.Shape = EmitterShape.Disc;
        e.Radius = 0.45f;
        e.StartSpeed = new FloatRange(2f, 4f);
        e.StartLifetime = new FloatRange(0.35f, 0.6f);
        e.StartSize = new FloatRange(0.08f, 0.2f);
        e.ColorOverLifetime = new ColorRamp((0f, Rgba.White), (1f, Rgba.White.WithAlpha(0)));
    });

    public static readonly Template<ParticleEffect> Jump = Effect("Jump Fx", e =>
    {
        e.Bursts.Add(new Burst(0, 7));
        e.Shape = EmitterShape.Disc;
        e.Radius = 0.3f;
        e.StartSpeed = new FloatRange(0.8f, 1.6f);
        e.StartLifetime = new FloatRange(0.3f, 0.45f);
        e.StartSize = new FloatRange(0.05f, 0.1f);
        e.ColorOverLifetime = new ColorRamp((0f, new Rgba(1, 1, 1, 0.9f)), (1f, Rgba.White.WithAlpha(0)));
    });

    public static readonly Template<ParticleEffect> AddPoint = Effect("Add Point Fx", e =>
    {
        e.Bursts.Add(new Burst(0, 18));
        e.Shape = EmitterShape.Cone;
        e.ConeAngle = 35f;
        e.Radius = 0.1f;
        e.StartSpeed = new FloatRange(1.2f, 2.4f);
        e.StartLifetime = new FloatRange(0.5f, 0.8f);
        e.StartSize = new FloatRange(0.06f, 0.12f);
        e.ColorOverLifetime = new ColorRamp((0f, Rgba.Hex(0x7CFFB2)), (1f, Look.Valid.WithAlpha(0)));
    });

    public static readonly Template<ParticleEffect> Celebration = Effect("Celebration Fx", e =>
    {
        e.Bursts.Add(new Burst(0, 48));
        e.Shape = EmitterShape.Sphere;
        e.Radius = 0.3f;
        e.StartSpeed = new FloatRange(3f, 6f);
        e.StartLifetime = new FloatRange(0.7f, 1.2f);
        e.StartSize = new FloatRange(0.1f, 0.2f);
        e.Gravity = new Vec3(0, -7f, 0);
        e.ColorOverLifetime = new ColorRamp((0f, Look.Gold), (0.4f, Look.Triple), (0.75f, Look.Double), (1f, Look.Double.WithAlpha(0)));
    });

    /// <summary>Points that rise from where they were scored: a bold number on a dark back, a smaller line under it.</summary>
    public static readonly Template<RisingText> Rising = new("Rising Points", root =>
    {
        var rising = root.AddComponent<RisingText>();
        rising.back = root.Child("Back", new Vec3(0, 0, 0.02f)).Sprite("rounded", new Vec2(1.5f, 0.72f), Look.Ink.WithAlpha(0.85f), order: 20);
        rising.label = root.Child("Label", new Vec3(0, 0.02f, 0)).Text("", 0.56f, Rgba.White, bold: true);
        rising.label.SortingOrder = 21;
        rising.detail = root.Child("Detail", new Vec3(0, -0.4f, 0)).Text("", 0.28f, Rgba.White, bold: true);
        rising.detail.SortingOrder = 21;
        return rising;
    });

    static Template<ParticleEffect> Effect(string name, Action<ParticleEffect> setUp) => new(name, root =>
    {
        var effect = root.AddComponent<ParticleEffect>();
        effect.Duration = 0.5f;
        setUp(effect);
        // One that plays once, in bursts only, reserves at its first update a buffer for what they emit, not
        // the engine's default cap of a thousand particles (some 80 KB for every piece's jump and slam).
        if (effect.Loop || effect.RateOverTime > 0) return effect;
        var emitted = 0;
        foreach (var burst in effect.Bursts) emitted += burst.Count;
        effect.MaxParticles = emitted;
        return effect;
    });
}
