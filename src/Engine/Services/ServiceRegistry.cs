namespace Wordspan.Engine;

/// <summary>
/// What one world owns, reached by type: outside-world facilities set up by the host or a test (an analytics
/// sink, the records file, the clock), and the run's own state made on first use. Data made from the resources,
/// which worlds sharing a <see cref="ResourceStore"/> may share, are cached there instead.
/// </summary>
public sealed class ServiceRegistry
{
    readonly Dictionary<Type, object> services = [];

    public void Set<T>(T service) where T : class => services[typeof(T)] = service;

    public T Get<T>() where T : class =>
        services.TryGetValue(typeof(T), out var service)
            ? (T)service
            : throw new InvalidOperationException($"No {typeof(T).Name} was set up for this run.");

    public T? TryGet<T>() where T : class => services.TryGetValue(typeof(T), out var service) ? (T)service : null;

    /// <summary>The service of type <typeparamref name="T"/>: the one set up, or else one made by <paramref name="create"/> and kept.</summary>
    public T GetOrAdd<T>(Func<T> create) where T : class
    {
        if (TryGet<T>() is { } service) return service;
        service = create();
        Set(service);
        return service;
    }

    /// <summary>Disposes the services that hold something to let go (a file's writes still going), as the world ends.</summary>
    public void DisposeAll()
    {
        foreach (var service in services.Values)
            if (service is IDisposable disposable) disposable.Dispose();
    }
}
