namespace Dravik.Engine.Hosting;

/// <summary>
/// Platform services by their interface type (audio, link opener, notifications, ...), set by the
/// host before the first view loads: <c>engine.Services.Set&lt;IAudio&gt;(audio)</c>, read with
/// <c>Engine.Services.Get&lt;IAudio&gt;()</c>.
/// </summary>
public sealed class ServiceRegistry
{
    private readonly Dictionary<Type, object> services = [];

    public void Set<T>(T service)
        where T : class => services[typeof(T)] = service ?? throw new ArgumentNullException(nameof(service));

    public T? Get<T>()
        where T : class => services.TryGetValue(typeof(T), out object? service) ? (T)service : null;

    /// <summary>The service, or an exception naming the missing interface.</summary>
    public T Require<T>()
        where T : class => Get<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} service was given to the engine.");

    public bool Has<T>()
        where T : class => services.ContainsKey(typeof(T));
}
