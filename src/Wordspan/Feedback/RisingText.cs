using Wordspan.Engine;

namespace Wordspan.Feedback;

/// <summary>
/// A caption that pops up where something scored, rises and fades, then goes: a word's points as it is
/// submitted, a tile's gain from a boost. Its second line, when set, says how the number came about.
/// Under reduced motion it stands where it popped up, at its full size, and only fades.
/// </summary>
public sealed class RisingText : Behaviour
{
    public TextLabel label = null!;
    public TextLabel detail = null!;
    public SpriteRenderer back = null!;

    /// <summary>World units it rises, and seconds it lasts.</summary>
    public float rise = 1.3f, duration = 1.2f;

    float age, size;
    Vec3 from;
    Rgba colour, backColour;

    /// <param name="size">Its scale: 1 for a word's points, more for a celebrated word.</param>
    public void Begin(Vec3 at, string text, string details, Rgba color, float size)
    {
        (from, colour, this.size, age, backColour) = (at, color, size, 0, back.Color);
        label.Text = text;
        detail.Text = details;
        // The back covers the second line only when there is one.
        back.Size = new Vec2(back.Size.x, details.Length > 0 ? 1.05f : 0.72f);
        back.Transform.LocalPosition = back.Transform.LocalPosition with { y = details.Length > 0 ? -0.16f : 0 };
        Update();
    }

    protected override void Update()
    {
        age += World.Time.DeltaTime;
        var t = MathF.Min(age / duration, 1);
        var moves = !World.Motion.Reduced;
        Transform.Position = from + new Vec3(0, moves ? rise * (1 - (1 - t) * (1 - t)) : 0, 0);
        // A quick pop in, full strength for most of the way, then a fade.
        Transform.LocalScale = new Vec3(size * (moves && t < 0.12f ? 0.6f + 0.4f * t / 0.12f : 1));
        var alpha = t < 0.65f ? 1 : 1 - (t - 0.65f) / 0.35f;
        label.Color = colour.WithAlpha(alpha);
        detail.Color = Rgba.White.WithAlpha(alpha);
        back.Color = backColour.WithAlpha(backColour.a * alpha);
        if (t >= 1) World.Destroy(SceneObject);
    }
}
