namespace Engine.Services;

/// <summary>The outside services of this run (ads, analytics, toasts, haptics, ...), one per interface type.</summary>
public sealed class ServiceRegistry
{
    private readonly Dictionary<Type, object> _services = [];

    public void Set<T>(T service) where T : class => _services[typeof(T)] = service;

    /// <summary>Whether a service was set for T, even an empty one (which means "none on purpose").</summary>
    public bool Has<T>() where T : class => _services.ContainsKey(typeof(T));

    public T? Get<T>() where T : class => _services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    /// <summary>The T of this run, made on first use: per-run caches and scratch space that must not be shared with another runtime.</summary>
    public T GetOrAdd<T>() where T : class, new()
    {
        if (Get<T>() is not { } service)
        {
            Set(service = new T());
        }

        return service;
    }

    /// <summary>Every registration so far, by the type it was registered as (a value may be null: "none on purpose").</summary>
    public IReadOnlyDictionary<Type, object> Registered => _services;

    public T Require<T>() where T : class =>
        Get<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} service is registered.");
}
