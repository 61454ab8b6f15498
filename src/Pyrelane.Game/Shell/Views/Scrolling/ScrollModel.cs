using System.Reactive.Linq;
using Pyrelane.Engine.Interface;
using Pyrelane.Foundation.Dispatch;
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

/// <summary>
/// Performs a model's jumps one frame after they are asked for, so a panel opened in the same frame has been laid
/// out first. A key without an anchor goes to the first shown anchor.
/// </summary>
public sealed class ScrollController<T>
    where T : notnull
{
    public const float InstantSeconds = 0.1f;
    public const float GlideSeconds = 0.5f;

    private readonly IReadOnlyDictionary<T, Element> _anchors;
    private readonly ScrollView _scrollRect;

    public ScrollController(IScrollModel<T> model, IDispatcher dispatcher, IDisposer disposer)
    {
        _anchors = model.Anchors;
        _scrollRect = model.ScrollRect;
        model.OnJumpToAnchor
            .SelectMany(jump => dispatcher.EveryUpdate.Take(1).Select(_ => jump))
            .Subscribe(jump => Jump(jump.Anchor, jump.Instant))
            .AddTo(disposer);
    }

    private void Jump(T key, bool instant)
    {
        var target = _anchors.TryGetValue(key, out var anchor)
            ? anchor
            : _anchors.Values.FirstOrDefault(static entry => entry.Visible)
                ?? throw new InvalidOperationException($"The list has no anchor {key} and no shown anchor to go to instead");
        _scrollRect.ScrollTo(target, instant ? InstantSeconds : GlideSeconds);
    }

    /// <summary>Makes a controller for a model, owned by the given owner.</summary>
    public sealed class Factory(IScope scope) : Factory<IScrollModel<T>, IDisposer, ScrollController<T>>(scope);
}

/// <summary>Binds the int-keyed scroll factories; installed in the game scope.</summary>
public sealed class ScrollInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.Bind<ScrollModel<int>.Factory>().AsInterfaces();
        scope.Bind<ScrollController<int>.Factory>().AsSelf();
    }
}
