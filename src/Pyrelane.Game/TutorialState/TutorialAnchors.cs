using System.Reactive.Disposables;
using Pyrelane.Engine.Interface;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Game.TutorialState;

/// <summary>
/// The interface elements that tutorials may point at, registered by name by the views that show them (names begin
/// with "_tutorialAnchor"), so a step finds a button without knowing the view it belongs to.
/// </summary>
public interface ITutorialAnchors
{
    /// <summary>Offers <paramref name="anchor"/> under <paramref name="name"/> until the returned handle is disposed.</summary>
    IDisposable Register(string name, Element anchor);

    /// <summary>The element registered under the name now and after every change; null while there is none.</summary>
    IObservable<Element?> Find(string name);
}

/// <inheritdoc cref="ITutorialAnchors"/>
public sealed class TutorialAnchors(IDisposer disposer) : ITutorialAnchors
{
    private readonly Dictionary<string, ReactiveProperty<Element?>> _anchors = [];

    public IDisposable Register(string name, Element anchor)
    {
        var slot = Slot(name);
        slot.Value = anchor;
        return Disposable.Create(() =>
        {
            if (ReferenceEquals(slot.Value, anchor))
                slot.Value = null;
        });
    }

    public IObservable<Element?> Find(string name) => Slot(name);

    private ReactiveProperty<Element?> Slot(string name)
    {
        if (!_anchors.TryGetValue(name, out var slot))
        {
            slot = new ReactiveProperty<Element?>(null).AddTo(disposer);
            _anchors.Add(name, slot);
        }

        return slot;
    }
}
