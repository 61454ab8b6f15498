using System.Reactive;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.Captains.Effects;
using Pyrelane.Game.Captains.Models;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Shell.Text;
using Pyrelane.Game.Shop.Offers;
using Pyrelane.Game.Shop.Packages;

namespace Pyrelane.Game.Captains.Offers;

/// <summary>
/// The texts of a premium captain's full-screen offer: the entry's title, box title and footer, the captain's current
/// effect with its icon, and a banner counting the offer down; the offer closes itself once its time has run out.
/// </summary>
public sealed class CaptainFullscreenIapPackageResourcesProvider(
    IFullscreenIapPackageOfferConfig config, IIapProductCatalogue catalogue, ICaptainModelPool captains,
    ICaptainEffectsVisualResourcesProvider effects, IShopItemTimerModelFactory timers, ILocalizationService localization)
    : IConcreteFullscreenIapPackageResourcesProvider
{
    public IapType IapType => IapType.PremiumCaptain;

    public IDisposable GetVto(int iapId, out FullscreenIapPackageOfferVto vto)
    {
        var settings = config.GetSettings(iapId);
        var captain = captains.GetCaptain(EventCaptainOfferItemModel.CaptainOf(catalogue, iapId));
        var remaining = timers.Create(iapId).Select(static t => t.TimeRemaining).ValueOr(Observable.Return(0d));
        var banner = new ReactiveProperty<string>(string.Empty);
        var owned = new CompositeDisposable(banner);
        remaining.Subscribe(seconds => banner.Value =
            TimeFormatter.ConvertTimeToString(Math.Max(0, seconds), TimeFormatter.TimeSuffix.d, TimeFormatter.TimeSuffix.s, 3)).AddTo(owned);
        // Closes when the time runs out while open, and at once when it had already run out.
        var close = remaining.Select(static s => s > 0).DistinctUntilChanged().Where(static running => !running).Select(static _ => Unit.Default);
        vto = new FullscreenIapPackageOfferVto(
            localization.Translate(settings.Title), localization.Translate(settings.BoxTitle), effects.GetCurrentEffectDescription(captain.Effect),
            banner, localization.Translate(settings.BottomDescription), effects.GetMainEffectIcon(captain.Effect), close);
        return owned;
    }
}
