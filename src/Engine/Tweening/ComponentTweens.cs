namespace Wordspan.Engine;

/// <summary>Tweens of sprites and interface widgets; the component is the tween's target. Sizes, fills and slider values are motions (<see cref="Tween.IsMotion"/>), colours are not.</summary>
public static class ComponentTweens
{
    public static Tweener TweenColor(this SpriteRenderer sprite, Rgba to, float duration) =>
        Add(sprite, static s => s.Color, static (s, v) => s.Color = v, Rgba.Lerp, null, to, duration, motion: false);

    /// <summary>Fades the colour's alpha alone, leaving its other channels free.</summary>
    public static Tweener TweenAlpha(this SpriteRenderer sprite, float to, float duration) =>
        Add(sprite, static s => s.Color.a, static (s, v) => s.Color = s.Color.WithAlpha(v), Interpolation.Lerp, null, to, duration, motion: false);

    public static Tweener TweenSize(this SpriteRenderer sprite, Vec2 to, float duration) =>
        Add(sprite, static s => s.Size, static (s, v) => s.Size = v, Vec2.Lerp, Interpolation.Snap, to, duration, motion: true);

    public static Tweener TweenColor(this Image image, Rgba to, float duration) =>
        Add(image, static i => i.Color, static (i, v) => i.Color = v, Rgba.Lerp, null, to, duration, motion: false);

    /// <summary>Fades the colour's alpha alone, leaving its other channels free.</summary>
    public static Tweener TweenAlpha(this Image image, float to, float duration) =>
        Add(image, static i => i.Color.a, static (i, v) => i.Color = i.Color.WithAlpha(v), Interpolation.Lerp, null, to, duration, motion: false);

    public static Tweener TweenFill(this Image image, float to, float duration) =>
        Add(image, static i => i.FillAmount, static (i, v) => i.FillAmount = v, Interpolation.Lerp, null, to, duration, motion: true);

    /// <summary>Tweens the slider's value; values past its range are held at the ends by the slider.</summary>
    public static Tweener TweenValue(this Slider slider, float to, float duration) =>
        Add(slider, static s => s.Value, static (s, v) => s.Value = v, Interpolation.Lerp, Interpolation.Snap, to, duration, motion: true);

    static Tweener Add<TComponent, TValue>(TComponent component, Func<TComponent, TValue> read, Action<TComponent, TValue> write,
        Func<TValue, TValue, float, TValue> lerp, Func<TValue, TValue>? snap, TValue to, float duration, bool motion) where TComponent : Component =>
        component.World.Tweens.Add(new ValueTween<TComponent, TValue>(component.World, component, component, read, write, lerp, snap, to, duration).SetMotion(motion));
}
