using System.Reactive.Linq;
using Pyrelane.Foundation.BuildInfo;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.Items;
using Pyrelane.Game.Items.Models;

namespace Pyrelane.Game.Shop.Packages;

/// <summary>
/// A package owned once bought: owned when the record says so, or when the player holds every owned-for-good item it
/// would grant (the no-ads item got elsewhere); on sale while unlocked and online.
/// </summary>
public sealed class NonConsumableAvailabilityStrategy : IAvailabilityStrategy
{
    public NonConsumableAvailabilityStrategy(
        IapPackage package, IIapPackageCollectionPersistence record, IReadOnlyReactiveProperty<bool> isUnlocked,
        INetworkConnectionProvider network, IGameItemCollectionModel items, IGameItemTypePropertiesProvider<GameItemType> kinds,
        IDisposer disposer)
    {
        var held = package.RewardItems.Where(r => !kinds.IsConsumable(r.GameItemType)).Select(r => items[r.GameItemId].HasAny).ToList();
        var stored = record.IsOwned(package.IapId);
        IObservable<bool> holdsAll = held.Count == 0
            ? Observable.Return(false)
            : held.CombineLatest().Select(static v => v.All(static h => h));
        IsOwned = stored.CombineLatest(holdsAll, static (s, h) => s || h).ToReadOnlyReactiveProperty().AddTo(disposer);
        IsAvailable = isUnlocked.CombineLatest(network.IsConnected, static (u, c) => u && c).ToReadOnlyReactiveProperty().AddTo(disposer);
    }

    public IReadOnlyReactiveProperty<bool> IsOwned { get; }

    public IReadOnlyReactiveProperty<bool> IsAvailable { get; }
}
