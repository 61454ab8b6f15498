namespace Pyrelane.Foundation.Scopes;

/// <summary>Objects that are reused instead of made anew: taken with <c>Spawn</c>, given back with <c>Despawn</c>.</summary>
public interface IMemoryPool<T>
    where T : class
{
    /// <summary>How many objects wait in the pool.</summary>
    int InactiveCount { get; }

    T Spawn();

    /// <summary>Gives back an object that is out of the pool; anything else is an error.</summary>
    void Despawn(T item);

    bool IsSpawned(T item);
}

/// <summary>
/// A pool over a template. New objects are made one at a time when none waits, with their members injected by the
/// scope that bound the pool; the pool keeps at most its maximum of waiting objects and lets go of the surplus.
/// Subclasses add what showing and hiding an object means.
/// </summary>
public class MemoryPool<T> : IMemoryPool<T>
    where T : class
{
    private readonly PoolSettings<T> _settings;
    private readonly IScope _scope;
    private readonly Stack<T> _inactive = new();
    private readonly HashSet<T> _active = new(ReferenceEqualityComparer.Instance);

    public MemoryPool(PoolSettings<T> settings, IScope scope)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentOutOfRangeException.ThrowIfNegative(settings.InitialSize);
        ArgumentOutOfRangeException.ThrowIfLessThan(settings.MaxSize, settings.InitialSize);
        _settings = settings;
        _scope = scope;
        for (var i = 0; i < settings.InitialSize; i++)
        {
            var item = Make();
            OnDespawned(item);
            _inactive.Push(item);
        }
    }

    public int InactiveCount => _inactive.Count;

    public int ActiveCount => _active.Count;

    public T Spawn()
    {
        var item = _inactive.Count > 0 ? _inactive.Pop() : Make();
        _active.Add(item);
        OnSpawned(item);
        return item;
    }

    public void Despawn(T item)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (!_active.Remove(item))
            throw new ArgumentException($"This {typeof(T).Name} is not out of its pool", nameof(item));
        OnDespawned(item);
        if (_inactive.Count < _settings.MaxSize)
            _inactive.Push(item);
        else
            OnDestroyed(item);
    }

    public bool IsSpawned(T item) => _active.Contains(item);

    /// <summary>Called once for every new object, after its members were injected.</summary>
    protected virtual void OnCreated(T item)
    {
    }

    /// <summary>Called every time an object leaves the pool, its first time included.</summary>
    protected virtual void OnSpawned(T item)
    {
    }

    /// <summary>Called every time an object comes back, and for each object made up front.</summary>
    protected virtual void OnDespawned(T item)
    {
    }

    /// <summary>Called for an object the pool lets go of because it is full.</summary>
    protected virtual void OnDestroyed(T item)
    {
        if (item is IDisposable disposable)
            disposable.Dispose();
    }

    private T Make()
    {
        var item = _settings.Template() ?? throw new ScopeException($"The template of {typeof(T).Name} made nothing");
        _scope.Inject(item);
        OnCreated(item);
        return item;
    }
}
