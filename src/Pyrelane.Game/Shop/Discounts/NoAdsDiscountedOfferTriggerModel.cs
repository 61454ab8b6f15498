using System.Reactive.Concurrency;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Game.Shell.Application;
using Pyrelane.Game.Shell.Flags;
using Pyrelane.Game.Shop.Offers;
using Pyrelane.Game.Shop.Packages;

namespace Pyrelane.Game.Shop.Discounts;

/// <summary>
/// Offers no ads at a discount to a player who has watched more than 20 videos and has bought with real money, but not
/// in the 3 days before the count of purchases was last read; it fires once the game is idle, and never again once it
/// has, across starts. The purchase test is made when the count is first read and when it changes, not as time passes.
/// </summary>
public sealed class NoAdsDiscountedOfferTriggerModel : IDiscountedOfferTriggerModel, IDiscountedOfferCheatModifier
{
    public const int K_AdsCount = 20;
    public const int K_DaysWithoutPurchases = 3;
    public const int K_NoAdsOfferIapId = 6;

    private readonly IOccursOncePersistence _once;
    private readonly Subject<int> _trigger;
    private readonly SerialDisposable _watch;

    public NoAdsDiscountedOfferTriggerModel(
        INoAdsOfferTriggerPersistence videos, IIapPackageCollectionPersistence purchases, IGameStateProvider game,
        IOccursOncePersistence once, IScheduler scheduler, IDisposer disposer)
    {
        _once = once;
        _trigger = new Subject<int>().AddTo(disposer);
        _watch = new SerialDisposable().AddTo(disposer);
        if (once.NoAdsDiscountedOfferShown.Value)
            return;

        var boughtLongAgo = purchases.TotalPurchasedCount.Select(count =>
            count >= 1 && videos.LastIapPurchaseDateTime.AddDays(K_DaysWithoutPurchases) < scheduler.Now.UtcDateTime);
        _watch.Disposable = videos.WatchedVideosCount.Select(static n => n > K_AdsCount)
            .CombineLatest(boughtLongAgo, game.IsGameIdle, static (watched, bought, idle) => watched && bought && idle)
            .Where(static due => due)
            .Take(1)
            .Subscribe(_ => TriggerOffer());
    }

    public IObservable<int> OnTriggerDiscountOffer => _trigger;

    public int IapId => K_NoAdsOfferIapId;

    public void TriggerOffer()
    {
        _once.NoAdsDiscountedOfferShown.Value = true;
        _trigger.OnNext(K_NoAdsOfferIapId);
        _watch.Disposable = null;
    }
}
