using System.Reactive.Concurrency;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Game.Shell.Flags;
using Pyrelane.Game.Shop.Packages;

namespace Pyrelane.Game.Shop.Discounts;

/// <summary>
/// Offers the combo at a discount the moment the discounted no-ads offer is owned: it stores that moment, from which the
/// discounted combo's countdown runs, and never fires again. A savegame already owning it when the level starts has the
/// moment stored then, without a pop-up.
/// </summary>
public sealed class ComboDiscountedOfferTriggerModel : IDiscountedOfferTriggerModel, IDiscountedOfferCheatModifier
{
    public const int K_ComboDiscountedOfferIapId = 7;
    public const int K_NoAdsOfferIapId = 6;

    private readonly IOccursOncePersistence _once;
    private readonly IScheduler _scheduler;
    private readonly Subject<int> _trigger;
    private readonly SerialDisposable _watch;

    public ComboDiscountedOfferTriggerModel(
        IIapPackageCollectionPersistence purchases, IOccursOncePersistence once, IScheduler scheduler, IDisposer disposer)
    {
        _once = once;
        _scheduler = scheduler;
        _trigger = new Subject<int>().AddTo(disposer);
        _watch = new SerialDisposable().AddTo(disposer);
        if (once.ComboDiscountedOfferStartTime.Value > DateTime.MinValue)
            return;

        _watch.Disposable = purchases.IsOwned(K_NoAdsOfferIapId).Where(static owned => owned).Take(1).Subscribe(_ => TriggerOffer());
    }

    public IObservable<int> OnTriggerDiscountOffer => _trigger;

    public int IapId => K_ComboDiscountedOfferIapId;

    public void TriggerOffer()
    {
        _once.ComboDiscountedOfferStartTime.Value = _scheduler.Now.UtcDateTime;
        _trigger.OnNext(K_ComboDiscountedOfferIapId);
        _watch.Disposable = null;
    }
}
