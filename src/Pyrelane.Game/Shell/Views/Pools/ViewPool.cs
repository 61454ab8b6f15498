using Pyrelane.Engine.Interface;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;

namespace Pyrelane.Game.Shell.Views.Pools;

/// <summary>Views shown many times, taken from a pool for the life of an owner and given back after.</summary>
public interface IViewPool<T>
    where T : Element
{
    /// <summary>How many views are out of the pool now.</summary>
    int SpawnedCount { get; }

    /// <summary>How many views wait in the pool.</summary>
    int InactiveCount { get; }

    /// <summary>Takes a view, reset and shown; it comes back when <paramref name="disposer"/> ends, unless returned before.</summary>
    T Spawn(IDisposer disposer);

    bool IsSpawned(T view);

    /// <summary>Gives a view back when it is out of the pool; a view already back, or never out, is left alone.</summary>
    void DespawnIfSpawned(T view);
}

/// <summary>
/// A pool of interface views over the scope's memory pool. A view handed out is shown; a view given back is hidden
/// and taken off its parent. Each spawn holds a ticket on its owner: returning the view, by hand or with the owner,
/// tears the ticket up, so an owner that ends later never takes back a view that a newer owner is showing, and an
/// owner that lives long keeps no entry for spawns that have ended.
/// </summary>
public sealed class ViewPool<T>(PoolSettings<T> settings, IScope scope) : MemoryPool<T>(settings, scope), IViewPool<T>
    where T : Element
{
    private readonly Dictionary<T, Ticket> _tickets = new(ReferenceEqualityComparer.Instance);

    public int SpawnedCount => ActiveCount;

    public T Spawn(IDisposer disposer)
    {
        ArgumentNullException.ThrowIfNull(disposer);
        var view = Spawn();
        var ticket = new Ticket(this, view, disposer);
        _tickets[view] = ticket;
        disposer.Add(ticket);
        return view;
    }

    public void DespawnIfSpawned(T view)
    {
        if (view is null || !IsSpawned(view))
            return;
        if (_tickets.Remove(view, out var ticket))
            ticket.Drop();
        Despawn(view);
    }

    protected override void OnSpawned(T item)
    {
        if (item is IPooledView pooled)
            pooled.ResetView();
        item.Visible = true;
    }

    protected override void OnDespawned(T item)
    {
        item.Visible = false;
        item.Parent?.Remove(item);
    }

    /// <summary>The return of one spawn, registered with the spawn's owner.</summary>
    private sealed class Ticket(ViewPool<T> pool, T view, IDisposer owner) : IDisposable
    {
        private bool _done;

        /// <summary>The spawn ended by other means: leave the owner without returning anything.</summary>
        public void Drop()
        {
            if (_done)
                return;
            _done = true;
            owner.Release(this);
        }

        public void Dispose()
        {
            if (_done)
                return;
            _done = true;
            if (pool._tickets.TryGetValue(view, out var current) && ReferenceEquals(current, this))
            {
                pool._tickets.Remove(view);
                pool.Despawn(view);
            }
        }
    }
}
