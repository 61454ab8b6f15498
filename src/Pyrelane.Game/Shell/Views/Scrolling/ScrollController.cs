using System.Reactive.Linq;
using Pyrelane.Engine.Interface;
using Pyrelane.Engine.Interface.Elements;
using Pyrelane.Foundation.Dispatch;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;

namespace Pyrelane.Game.Shell.Views.Scrolling;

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
