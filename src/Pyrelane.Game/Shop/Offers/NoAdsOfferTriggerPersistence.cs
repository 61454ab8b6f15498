using System.Reactive.Concurrency;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.Ads;
using Pyrelane.Game.GameClock;
using Pyrelane.Game.Shop.Packages;

namespace Pyrelane.Game.Shop.Offers;

/// <summary>The watched videos the no-ads offer counts, and when the player last bought with real money.</summary>
public interface INoAdsOfferTriggerPersistence
{
    IReactiveProperty<int> WatchedVideosCount { get; }

    /// <summary>The latest real-money purchase; the smallest time when none was made since this was first stored.</summary>
    DateTime LastIapPurchaseDateTime { get; }
}

/// <summary>
/// Writes the count through to the savegame's record as it changes. The purchase time is the stored one at start and
/// moves to now, stored and held, only when the count of real-money purchases rises: a start alone never renews it.
/// </summary>
public sealed class NoAdsOfferTriggerPersistence : INoAdsOfferTriggerPersistence
{
    public NoAdsOfferTriggerPersistence(
        NoAdsOfferTriggerSavegame savegame, IIapPackageCollectionPersistence purchases, IScheduler scheduler, IDisposer disposer)
    {
        WatchedVideosCount = new ReactiveProperty<int>(savegame.WatchedVideosCount).AddTo(disposer);
        WatchedVideosCount.SkipLatestValueOnSubscribe().Subscribe(n => savegame.WatchedVideosCount = n).AddTo(disposer);
        LastIapPurchaseDateTime = savegame.LastIapPurchaseTimestamp.Time;
        var count = purchases.TotalPurchasedCount.Value;
        purchases.TotalPurchasedCount.SkipLatestValueOnSubscribe().Subscribe(total =>
        {
            var rose = total > count;
            count = total;
            if (!rose)
                return;
            LastIapPurchaseDateTime = scheduler.Now.UtcDateTime;
            savegame.LastIapPurchaseTimestamp = SerializableTimestamp.Of(LastIapPurchaseDateTime);
        }).AddTo(disposer);
    }

    public IReactiveProperty<int> WatchedVideosCount { get; }

    public DateTime LastIapPurchaseDateTime { get; private set; }
}
