/*
 * Fills the badge list anew whenever the panel opens, pairing a pooled view with a controller for
 * each badge. The views, their controllers and the close subscription share one lifecycle, created
 * under the panel's Disposer. Open resets that lifecycle before filling the list, and the panel's
 * closed signal resets it again.
 */
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Shell.Panels;
using Pyrelane.Game.Shell.Views.Pools;

namespace Pyrelane.Game.EventCities.Badges;

/// <summary>Lists the badges on top of what is open, the event that started last first; the entries go back on closing.</summary>
public sealed class BadgeCollectionPanelController : PanelController<BadgeCollectionPanelView>
{
    private readonly IEventBadgeCollectionModel _collection;
    private readonly IEventCityPersistencePool _events;
    private readonly IViewPool<EventBadgeView> _views;
    private readonly IFactory<EventBadgeView, IEventBadgeModel, IDisposer, EventBadgeController> _controllers;
    private readonly ICustomLifecycle _whileOpen;

    public BadgeCollectionPanelController(
        IScope scope, IPanelOpenOnTopStrategy panelOpenStrategy, IPanelControllerDependenciesProvider dependenciesProvider,
        IEventBadgeCollectionModel collection, IEventCityPersistencePool events, IViewPool<EventBadgeView> views,
        IFactory<EventBadgeView, IEventBadgeModel, IDisposer, EventBadgeController> controllers)
        : base(scope.Resolve<BadgeCollectionPanelView>, panelOpenStrategy, dependenciesProvider)
    {
        _collection = collection;
        _events = events;
        _views = views;
        _controllers = controllers;
        _whileOpen = CustomLifecycle.Create(Disposer);
    }

    public override void Open()
    {
        // Ends whatever an earlier opening still holds, so opening twice without a close between
        // does not list the badges twice.
        _whileOpen.Reset();
        base.Open();
        // A badge whose event is no longer stored sorts as DateTime.MinValue and so comes last;
        // equal starts keep the collection's order, as the sort is stable.
        var ordered = _collection.Badges
            .OrderByDescending(b => _events.GetEventCityById(b.EventId)?.MetaPersistence.StartAtUtc ?? DateTime.MinValue);
        foreach (var badge in ordered)
        {
            var view = _views.Spawn(_whileOpen);
            _controllers.Create(view, badge, _whileOpen);
            View.AddBadge(view);
        }

        // The subscription belongs to the lifecycle it resets, so it ends with the close and Open
        // must subscribe again.
        View.OnPanelClosed.Subscribe(_ => _whileOpen.Reset()).AddTo(_whileOpen);
    }

    protected override void InitializeView()
    {
    }
}
