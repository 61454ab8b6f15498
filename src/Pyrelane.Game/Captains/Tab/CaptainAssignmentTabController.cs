/*
 * Puts the captain tab together for one opening and finds the optional features its scope may
 * lack. Factory can serve many openings: it keeps the entry pool and the lazily resolved offers,
 * shop and tutorials, and hands them to each new controller. The constructor makes the slot, then
 * the event's and the season's entries where present, and last the list, which receives one signal
 * for both offers. What an opening creates is tied to the disposer passed to Create.
 */
using System.Reactive.Linq;
using Pyrelane.Foundation.Dispatch;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Captains.Offers;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.FireStation.Panels;
using Pyrelane.Game.SeasonPass.CaptainEntry;

namespace Pyrelane.Game.Captains.Tab;

/// <summary>Builds the captain tab for one opening of the area panel: the slot, then the list.</summary>
public sealed class CaptainAssignmentTabController
{
    /// <summary>
    /// Private, so instances come from Factory, which supplies the shared pool. A null offer, shop
    /// or tutorial model means the scope does not provide it, and the tab is built without that
    /// feature.
    /// </summary>
    private CaptainAssignmentTabController(
        CaptainAssignmentTabView view, AreaId area, CaptainTabServices services, PanelViewPool<CaptainAssignmentOptionView> pool, IEventBus events,
        EventCaptainOffer? eventOffer, SeasonCaptainOffer? seasonOffer, Shop.Panel.IShopModel<Shop.Panel.ShopPanelView>? shop, TutorialState.ITutorialStateModel? tutorials, IDisposer disposer)
    {
        ArgumentNullException.ThrowIfNull(view);
        // The instance is not kept: its subscriptions, held by the disposer, do the work.
        _ = new AssignedCaptainController(view.AssignedCaptainView, area, services, disposer);
        // A constant false stands in for a missing offer because CombineLatest emits only after
        // both sides have given a value. An empty sequence here would silence the combined signal
        // even while the season's offer shows.
        IObservable<bool> eventShown = Observable.Return(false);
        if (eventOffer is { } current)
        {
            var model = current.Models.Create(disposer);
            eventShown = model.IsEventCaptainAvailableForCurrentArea;
            EventOfferEntry = current.Entries.Create(view.CaptainGroupView, model, disposer).View;
        }

        IObservable<bool> seasonShown = Observable.Return(false);
        if (seasonOffer is { } season)
        {
            var model = season.Models.Create(disposer);
            seasonShown = model.IsSeasonPassCaptainAvailableForCurrentArea;
            SeasonOfferEntry = season.Entries.Create(view.CaptainGroupView, model, disposer).View;
        }

        // True while either offer shows: event false and season true give true, and the list then
        // withholds its hint about having no captains.
        var offers = eventShown.CombineLatest(seasonShown, static (e, s) => e || s);
        // Comes last because it takes the combined signal, which exists only after both offers
        // have been handled.
        _ = new CaptainGroupController(view.CaptainGroupView, area, services, pool, events, offers, shop, tutorials, disposer);
    }

    /// <summary>The current event's captain entry of this opening, where the level sells event captains.</summary>
    public CaptainOfferItemView? EventOfferEntry { get; }

    /// <summary>The season's captain entry of this opening, where the level offers the season pass.</summary>
    public CaptainOfferItemView? SeasonOfferEntry { get; }

    /// <summary>The current event's premium captain, where the level sells it.</summary>
    private sealed record EventCaptainOffer(EventCaptainOfferItemModel.Factory Models, CaptainOfferItemController.Factory Entries);

    /// <summary>The season pass's captain entry, where the level binds it.</summary>
    private sealed record SeasonCaptainOffer(SeasonPassCaptainOfferItemModel.Factory Models, SeasonPassCaptainOfferItemController.Factory Entries);

    /// <summary>Made by the area panel at each opening, with the opening's owner.</summary>
    public sealed class Factory(CaptainTabServices services, IEventBus events, IScope scope)
    {
        /// <summary>
        /// One pool for the factory's openings, so entries given back by one can serve the next.
        /// </summary>
        private readonly PanelViewPool<CaptainAssignmentOptionView> _pool = new(static () => new CaptainAssignmentOptionView(), static v => v);

        /// <summary>
        /// Resolved at the first Create and then kept, null included. The first two lookups only
        /// test that the features are present; the two factories are what is stored. If any of the
        /// four is missing, for example the package collection, the chain stops there and no event
        /// entry is made.
        /// </summary>
        private readonly Lazy<EventCaptainOffer?> _eventOffer = new(() =>
            scope.TryResolve<Shop.Packages.IIapPackageCollectionModel>(out _) && scope.TryResolve<EventCities.Models.IEventCityFeatureModel>(out _)
            && scope.TryResolve<EventCaptainOfferItemModel.Factory>(out var models)
            && scope.TryResolve<CaptainOfferItemController.Factory>(out var entries)
                ? new EventCaptainOffer(models, entries)
                : null);

        /// <summary>
        /// Both factories are needed, since the entry is created from the model that the other one
        /// makes.
        /// </summary>
        private readonly Lazy<SeasonCaptainOffer?> _seasonOffer = new(() =>
            scope.TryResolve<SeasonPassCaptainOfferItemModel.Factory>(out var models)
            && scope.TryResolve<SeasonPassCaptainOfferItemController.Factory>(out var entries)
                ? new SeasonCaptainOffer(models, entries)
                : null);

        /// <summary>
        /// Null where the scope has no shop; the list then hides its shop button.
        /// </summary>
        private readonly Lazy<Shop.Panel.IShopModel<Shop.Panel.ShopPanelView>?> _shop = new(() =>
            scope.TryResolve<Shop.Panel.IShopModel<Shop.Panel.ShopPanelView>>(out var shop) ? shop : null);

        /// <summary>
        /// Null where the scope has no tutorials; the list then does not watch for the captain
        /// lesson.
        /// </summary>
        private readonly Lazy<TutorialState.ITutorialStateModel?> _tutorials = new(() =>
            scope.TryResolve<TutorialState.ITutorialStateModel>(out var tutorials) ? tutorials : null);

        public CaptainAssignmentTabController Create(CaptainAssignmentTabView view, AreaId area, IDisposer disposer) =>
            new(view, area, services, _pool, events, _eventOffer.Value, _seasonOffer.Value, _shop.Value, _tutorials.Value, disposer);
    }
}
