namespace Wordspan.Engine;

/// <summary>A tween of one property of <typeparamref name="TSubject"/>, from its value at the start to a fixed end value.</summary>
internal sealed class ValueTween<TSubject, TValue>(
    World world,
    object? target,
    TSubject subject,
    Func<TSubject, TValue> read,
    Action<TSubject, TValue> write,
    Func<TValue, TValue, float, TValue> lerp,
    Func<TValue, TValue>? snap,
    TValue end,
    float duration) : Tweener(world, target, duration)
{
    TValue start = default!;

    private protected override void OnStart() => start = read(subject);

    private protected override void Apply(float progress)
    {
        var value = lerp(start, end, progress);
        write(subject, Snapping && snap is not null ? snap(value) : value);
    }

    private protected override void ApplyEnd() => write(subject, end);
}
