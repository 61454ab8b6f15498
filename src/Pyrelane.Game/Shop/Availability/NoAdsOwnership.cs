using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.Items;
using Pyrelane.Game.Items.Models;
using Pyrelane.Game.Shop.Packages;

namespace Pyrelane.Game.Shop.Availability;

/// <summary>A no-ads package is owned when its record says so or when the player holds the no-ads item.</summary>
public static class NoAdsOwnership
{
    public static IReadOnlyReactiveProperty<bool> Of(
        int iapId, IIapPackageCollectionPersistence record, IGameItemCollectionModel items, IDisposer disposer)
    {
        IObservable<bool> held = items.OfType(GameItemType.NoAds).FirstOrDefault()?.HasAny ?? Observable.Return(false);
        return record.IsOwned(iapId).CombineLatest(held, static (s, h) => s || h).ToReadOnlyReactiveProperty().AddTo(disposer);
    }
}
