using System.Reactive.Linq;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Shell.Flags;
using Pyrelane.Game.Shell.Popups;
using Pyrelane.Game.TutorialState;

namespace Pyrelane.Game.Shop.Events.Popup;

/// <summary>
/// At every start and return, a greeting for each running sale whose greeting has not shown today, once the captains'
/// lesson is done.
/// </summary>
public sealed class ShopEventOfferPopupsTriggerProvider(
    IShopEventTrackingModelPool shopEvents, IShopEventPopupConfig config, IOccursOncePerDayPersistence days,
    ITutorialPoolPersistence tutorials, IFactory<ShopEventTheme, ShopEventOfferSettings, ShopEventOffersPopupEntry> entries)
    : IGameStartPopupTriggerProvider
{
    public IObservable<IPopupEntry> OnPopupCreated => Observable.Defer(() => Collect().ToObservable());

    private IEnumerable<IPopupEntry> Collect()
    {
        if (!tutorials[TutorialType.CaptainTutorial].IsCompleted.Value)
            return [];
        var found = new List<IPopupEntry>();
        foreach (var model in shopEvents.EventTrackingModels)
        {
            if (!model.CurrentEvent.Value.IsPresent || !config.TryGetSettings(model.Theme, out var settings))
                continue;
            if (!days.HasOccurred(settings.OfferTrigger).Value)
                found.Add(entries.Create(model.Theme, settings));
        }

        return found;
    }
}
