using System.Reactive.Disposables;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.TutorialState;

namespace Pyrelane.Game.Tutorial;

/// <summary>
/// Lets one blocking tutorial at a time hold the game. Blocking tutorials share one dialog, arrow and input
/// blocker, so one whose start condition is met while another holds the game waits for its turn, first come first
/// served, and the first to end can never unfreeze the game under the other.
/// </summary>
public interface ISerialTutorialTurn
{
    /// <summary>The tutorial that holds the game, if any.</summary>
    IReadOnlyReactiveProperty<TutorialType?> Holder { get; }

    /// <summary>
    /// Calls <paramref name="granted"/> once <paramref name="type"/> holds the game, at once when it is free;
    /// disposing the returned ticket before then leaves the queue.
    /// </summary>
    IDisposable WaitForTurn(TutorialType type, Action granted);

    /// <summary>Takes the game for <paramref name="type"/> when it is free or already its own.</summary>
    bool TryTake(TutorialType type);

    /// <summary>Gives the game up when <paramref name="type"/> holds it, and hands it to the next in the queue.</summary>
    void Release(TutorialType type);
}

/// <inheritdoc cref="ISerialTutorialTurn"/>
public sealed class SerialTutorialTurn(IDisposer disposer) : ISerialTutorialTurn
{
    private readonly ReactiveProperty<TutorialType?> _holder = new ReactiveProperty<TutorialType?>(null).AddTo(disposer);
    private readonly LinkedList<(TutorialType Type, Action Granted)> _waiting = [];

    public IReadOnlyReactiveProperty<TutorialType?> Holder => _holder;

    public IDisposable WaitForTurn(TutorialType type, Action granted)
    {
        if (TryTake(type))
        {
            granted();
            return Disposable.Empty;
        }

        var node = _waiting.AddLast((type, granted));
        return Disposable.Create(() =>
        {
            if (node.List is not null)
                _waiting.Remove(node);
        });
    }

    public bool TryTake(TutorialType type)
    {
        if (_holder.Value is { } holder && holder != type)
            return false;
        _holder.Value = type;
        return true;
    }

    public void Release(TutorialType type)
    {
        if (_holder.Value != type)
            return;
        _holder.Value = null;
        if (_waiting.First is not { } next)
            return;
        _waiting.RemoveFirst();
        _holder.Value = next.Value.Type;
        next.Value.Granted();
    }
}
