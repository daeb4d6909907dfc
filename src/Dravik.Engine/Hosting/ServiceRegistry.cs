namespace Dravik.Engine.Hosting;

/// <summary>
/// The one place a component finds a platform service or another manager of the same engine, by
/// type: <c>engine.Services.Set&lt;IAudio&gt;(audio)</c>, read with <c>Engine.Services.Get&lt;IAudio&gt;()</c>.
/// Managers put themselves here when they wake (under their own type and the interfaces others
/// ask for) and take themselves out when destroyed, so two engines in one process never share one.
/// </summary>
public sealed class ServiceRegistry
{
    private readonly Dictionary<Type, object> services = [];

    public void Set<T>(T service)
        where T : class => services[typeof(T)] = service ?? throw new ArgumentNullException(nameof(service));

    /// <summary>Registers the service only when none of that type is there; false when another one holds the place.</summary>
    public bool TryAdd<T>(T service)
        where T : class => services.TryAdd(typeof(T), service ?? throw new ArgumentNullException(nameof(service)));

    public T? Get<T>()
        where T : class => services.TryGetValue(typeof(T), out object? service) ? (T)service : null;

    /// <summary>The service, or an exception naming the missing interface.</summary>
    public T Require<T>()
        where T : class => Get<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} service was given to the engine.");

    public bool Has<T>()
        where T : class => services.ContainsKey(typeof(T));

    /// <summary>Takes the registration out, but only while it is still this very object (a later one stays).</summary>
    public bool Remove<T>(T service)
        where T : class
    {
        if (!services.TryGetValue(typeof(T), out object? current) || !ReferenceEquals(current, service))
            return false;
        services.Remove(typeof(T));
        return true;
    }
}
