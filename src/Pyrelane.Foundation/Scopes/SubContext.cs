using Pyrelane.Foundation.Lifetimes;

namespace Pyrelane.Foundation.Scopes;

/// <summary>A child scope made at run time; disposing it tears the scope down.</summary>
public interface ISubContext : IDisposable
{
    /// <summary>Registers an item that ends with the child scope, after the scope's own objects.</summary>
    void Add(IDisposable item);
}

/// <summary>The handle of one child scope.</summary>
public sealed class SubContext(DisposableList items) : ISubContext, ISubContextDisposer
{
    private DisposableList? _items = items;

    public bool IsDisposed => _items is null;

    public void Add(IDisposable item)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (_items is null)
            item.Dispose();
        else
            _items.Add(item);
    }

    public void Dispose()
    {
        var items = _items;
        _items = null;
        items?.Dispose();
    }
}
