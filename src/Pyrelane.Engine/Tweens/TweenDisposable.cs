using System.Reactive.Disposables;

namespace Pyrelane.Engine.Tweens;

/// <summary>A running tween seen as an owner: whatever is added to it is disposed when the tween dies.</summary>
public interface ITweenDisposable : IDisposable
{
    /// <summary>False once the tween is gone, else whether it is still running.</summary>
    bool TweenIsActive { get; }

    /// <summary>Registers an item; after the tween has died the item is disposed at once.</summary>
    void Add<T>(T item)
        where T : IDisposable;
}

/// <summary>Ends its tween when disposed, completing it first if asked, and disposes its items when the tween dies by
/// any means: finishing, being disposed, or being killed by someone else.</summary>
public sealed class TweenDisposable : ITweenDisposable
{
    private readonly bool _completeTweenOnDispose;
    private readonly CompositeDisposable _items = [];
    private Tween? _tween;

    public TweenDisposable(Tween? tween, bool completeTweenOnDispose)
    {
        _tween = tween;
        _completeTweenOnDispose = completeTweenOnDispose;
        if (tween is null)
            Ended();
        else
            tween.OnKill(Ended);
    }

    public bool TweenIsActive => _tween is { IsActive: true };

    public void Add<T>(T item)
        where T : IDisposable => _items.Add(item);

    public void Dispose() => _tween?.Kill(_completeTweenOnDispose);

    private void Ended()
    {
        _tween = null;
        if (!_items.IsDisposed)
            _items.Dispose();
    }
}
