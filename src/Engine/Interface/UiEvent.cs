namespace Wordspan.Engine;

/// <summary>
/// Listeners of an interface control, called in the order they were added. The list is copied when it
/// changes, not when it is raised, so raising allocates nothing, and a listener that adds or removes
/// listeners affects the next raise only.
/// </summary>
public abstract class UiEventListeners<TListener> where TListener : Delegate
{
    TListener[] listeners = [];

    public int ListenerCount => listeners.Length;

    public void AddListener(TListener listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        listeners = [.. listeners, listener];
    }

    /// <summary>Removes the last added occurrence of <paramref name="listener"/>, if any.</summary>
    public void RemoveListener(TListener listener)
    {
        var at = Array.LastIndexOf(listeners, listener);
        if (at >= 0) listeners = [.. listeners.AsSpan(0, at), .. listeners.AsSpan(at + 1)];
    }

    public void RemoveAllListeners() => listeners = [];

    private protected TListener[] Current => listeners;
}

/// <summary>An interface event without a value, such as a button's click.</summary>
public sealed class UiEvent : UiEventListeners<Action>
{
    /// <summary>Calls every listener; one that throws is logged against <paramref name="owner"/> and the others still run.</summary>
    internal void Invoke(Component owner)
    {
        foreach (var listener in Current) owner.World.Call(owner, listener, static (_, l) => l());
    }
}

/// <summary>An interface event carrying a value, such as an on/off control's new state.</summary>
public sealed class UiEvent<T> : UiEventListeners<Action<T>>
{
    /// <summary>Calls every listener with <paramref name="value"/>; one that throws is logged against <paramref name="owner"/> and the others still run.</summary>
    internal void Invoke(Component owner, T value)
    {
        foreach (var listener in Current) owner.World.Call(owner, (listener, value), static (_, s) => s.listener(s.value));
    }
}
