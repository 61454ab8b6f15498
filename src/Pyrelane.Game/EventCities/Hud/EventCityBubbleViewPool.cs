using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.Shell.Views.Pools;

namespace Pyrelane.Game.EventCities.Hud;

/// <inheritdoc />
public sealed class EventCityBubbleViewPool(IViewPool<EventCityBubbleView> views, IDisposer owner) : IEventCityBubbleViewPool
{
    private readonly ReactiveProperty<IOptional<EventCityBubbleView>> _current = new ReactiveProperty<IOptional<EventCityBubbleView>>(
        Optional.Empty<EventCityBubbleView>()).AddTo(owner);

    public IReadOnlyReactiveProperty<IOptional<EventCityBubbleView>> Current => _current;

    public EventCityBubbleView Spawn(IDisposer disposer)
    {
        var view = views.Spawn(disposer);
        _current.Value = Optional.Of(view);
        // An older owner ending after a newer spawn leaves the newer bubble current.
        disposer.OnDisposal(() =>
        {
            if (_current.Value.Match(shown => ReferenceEquals(shown, view), static () => false))
                _current.Value = Optional.Empty<EventCityBubbleView>();
        });
        return view;
    }
}
