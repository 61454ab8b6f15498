using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Foundation.Scopes;

namespace Pyrelane.Game.Shell.Views.Scrolling;

/// <summary>A list whose entries can be brought into view by key, such as the season pass's tiers.</summary>
public interface IScrollModel<T>
    where T : notnull
{
    /// <summary>Asks the list to bring <paramref name="anchor"/> to its top; <paramref name="instant"/> still glides, briefly.</summary>
    void JumpTo(T anchor, bool instant);

    IObservable<(T Anchor, bool Instant)> OnJumpToAnchor { get; }

    IReadOnlyDictionary<T, Element> Anchors { get; }

    ScrollView ScrollRect { get; }
}

/// <inheritdoc cref="IScrollModel{T}"/>
public sealed class ScrollModel<T> : IScrollModel<T>
    where T : notnull
{
    private readonly Subject<(T, bool)> _onJumpToAnchor;

    /// <summary>Keys must be unique; a repeated key fails here.</summary>
    public ScrollModel(IEnumerable<KeyValuePair<T, Element>> anchors, ScrollView scrollRect, IDisposer disposer)
    {
        Anchors = new Dictionary<T, Element>(anchors);
        ScrollRect = scrollRect;
        _onJumpToAnchor = new Subject<(T, bool)>().AddTo(disposer);
    }

    public IObservable<(T Anchor, bool Instant)> OnJumpToAnchor => _onJumpToAnchor;

    public IReadOnlyDictionary<T, Element> Anchors { get; }

    public ScrollView ScrollRect { get; }

    public void JumpTo(T anchor, bool instant) => _onJumpToAnchor.OnNext((anchor, instant));

    /// <summary>Makes a model from its anchors, list and owner.</summary>
    public interface IFactory : IFactory<IEnumerable<KeyValuePair<T, Element>>, ScrollView, IDisposer, ScrollModel<T>>;

    /// <inheritdoc cref="IFactory"/>
    public sealed class Factory(IScope scope)
        : Factory<IEnumerable<KeyValuePair<T, Element>>, ScrollView, IDisposer, ScrollModel<T>>(scope), IFactory;
}
