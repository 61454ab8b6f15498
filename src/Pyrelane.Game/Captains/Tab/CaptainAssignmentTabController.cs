using System.Reactive.Linq;
using Pyrelane.Foundation.Dispatch;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.FireStation.Panels;
using Pyrelane.Game.SeasonPass.CaptainEntry;

namespace Pyrelane.Game.Captains.Tab;

/// <summary>Builds the captain tab for one opening of the area panel: the slot, then the list.</summary>
public sealed class CaptainAssignmentTabController
{
    private CaptainAssignmentTabController(
        CaptainAssignmentTabView view, AreaId area, CaptainTabServices services, PanelViewPool<CaptainAssignmentOptionView> pool, IEventBus events,
        SeasonCaptainOffer? seasonOffer, IDisposer disposer)
    {
        ArgumentNullException.ThrowIfNull(view);
        _ = new AssignedCaptainController(view.AssignedCaptainView, area, services, disposer);
        var offers = Observable.Return(false);
        if (seasonOffer is { } season)
        {
            var model = season.Models.Create(disposer);
            offers = model.IsSeasonPassCaptainAvailableForCurrentArea;
            SeasonOfferEntry = season.Entries.Create(view.CaptainGroupView, model, disposer).View;
        }

        _ = new CaptainGroupController(view.CaptainGroupView, area, services, pool, events, offers, disposer);
    }

    /// <summary>The season's captain entry of this opening, where the level offers the season pass.</summary>
    public CaptainOfferItemView? SeasonOfferEntry { get; }

    /// <summary>The season pass's captain entry, where the level binds it.</summary>
    private sealed record SeasonCaptainOffer(SeasonPassCaptainOfferItemModel.Factory Models, SeasonPassCaptainOfferItemController.Factory Entries);

    /// <summary>Made by the area panel at each opening, with the opening's owner.</summary>
    public sealed class Factory(CaptainTabServices services, IEventBus events, IScope scope)
    {
        private readonly PanelViewPool<CaptainAssignmentOptionView> _pool = new(static () => new CaptainAssignmentOptionView(), static v => v);

        private readonly Lazy<SeasonCaptainOffer?> _seasonOffer = new(() =>
            scope.TryResolve<SeasonPassCaptainOfferItemModel.Factory>(out var models)
            && scope.TryResolve<SeasonPassCaptainOfferItemController.Factory>(out var entries)
                ? new SeasonCaptainOffer(models, entries)
                : null);

        public CaptainAssignmentTabController Create(CaptainAssignmentTabView view, AreaId area, IDisposer disposer) =>
            new(view, area, services, _pool, events, _seasonOffer.Value, disposer);
    }
}
