namespace Pyrelane.Foundation.Lifetimes;

/// <summary>
/// A resettable sub-owner. While it holds items it is registered with its parent; a reset hands that registration
/// back, so a lifecycle that has finished its work (a call resolved, a panel closed) leaves nothing behind in an owner
/// that lives for the whole game.
/// </summary>
public sealed class CustomLifecycle : ICustomLifecycle
{
    private readonly ParentLink _link;
    private IDisposer? _parent;
    private DisposableList? _generation;
    // The last generation's list, cleared: lifecycles are reset all day (a figure's every walk), so the next generation
    // takes it over rather than making its own.
    private DisposableList? _spare;
    private bool _registered;
    private bool _ended;

    public CustomLifecycle(IDisposer? parent = null)
    {
        _link = new ParentLink(this);
        if (parent is not null)
            SetParentDisposer(parent);
    }

    /// <summary>True once the parent has been disposed; every later item is disposed at once.</summary>
    public bool IsEnded => _ended;

    public static ICustomLifecycle Create(IDisposer parent) => new CustomLifecycle(parent);

    public static ICustomLifecycle Create() => new CustomLifecycle();

    public void SetParentDisposer(IDisposer parent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        if (_parent is not null)
            throw new InvalidOperationException("Parent already set on CustomLifecycle");
        _parent = parent;
        if (_generation is not null)
            Register();
    }

    public void Add(IDisposable item)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (_ended)
        {
            item.Dispose();
            return;
        }
        if (_generation is null)
            (_generation, _spare) = (_spare ?? new DisposableList(), null);
        _generation.Add(item);
        if (_parent is not null && !_registered)
            Register();
    }

    public bool Release(IDisposable item) => _generation?.Release(item) ?? false;

    public void Reset()
    {
        var generation = _generation;
        if (generation is null)
            return;
        _generation = null;
        // An owner that cannot let go keeps the link; it is reused by the next generation.
        if (_registered && _parent!.Release(_link))
            _registered = false;
        try
        {
            generation.Clear();
        }
        finally
        {
            if (!_ended)
                _spare = generation;
        }
    }

    private void Register()
    {
        _registered = true;
        // A parent that has already ended disposes the link at once, which ends this lifecycle and its items.
        _parent!.Add(_link);
    }

    private void End()
    {
        _ended = true;
        _registered = false;
        var generation = _generation;
        (_generation, _spare) = (null, null);
        generation?.Dispose();
    }

    /// <summary>What the parent holds: disposing it ends the lifecycle.</summary>
    private sealed class ParentLink(CustomLifecycle lifecycle) : IDisposable
    {
        public void Dispose() => lifecycle.End();
    }
}
