namespace Pyrelane.Foundation.Reactive;

/// <summary>A disposable that runs its action once.</summary>
internal sealed class ActionDisposable(Action action) : IDisposable
{
    private Action? _action = action;

    public void Dispose()
    {
        var action = _action;
        _action = null;
        action?.Invoke();
    }
}
