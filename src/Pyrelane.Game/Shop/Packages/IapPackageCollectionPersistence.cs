using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.Items.Savegames;

namespace Pyrelane.Game.Shop.Packages;

/// <summary>Which real-money packages the player owns, and how many real-money purchases were made.</summary>
public interface IIapPackageCollectionPersistence
{
    IReactiveProperty<bool> IsOwned(int iapId);

    IReadOnlyReactiveProperty<int> TotalPurchasedCount { get; }

    void RegisterConsumableIapPurchase();
}

/// <summary>
/// Mirrors the owned list and the purchase count of the savegame's record. A package that became owned counts as one
/// purchase; a stored id the catalogue no longer sells keeps its flag and its record. Each package's flag is made on
/// first use and writes every later change through.
/// </summary>
public sealed class IapPackageCollectionPersistence : IIapPackageCollectionPersistence
{
    private readonly IapSavegame _savegame;
    private readonly IDisposer _disposer;
    private readonly Dictionary<int, ReactiveProperty<bool>> _owned = [];
    private readonly ReactiveProperty<int> _total;

    public IapPackageCollectionPersistence(IapSavegame savegame, IDisposer disposer)
    {
        _savegame = savegame;
        _disposer = disposer;
        _total = new ReactiveProperty<int>(savegame.TotalPurchasesCount).AddTo(disposer);
        _total.SkipLatestValueOnSubscribe().Subscribe(t => savegame.TotalPurchasesCount = t).AddTo(disposer);
    }

    public IReadOnlyReactiveProperty<int> TotalPurchasedCount => _total;

    public IReactiveProperty<bool> IsOwned(int iapId)
    {
        if (_owned.TryGetValue(iapId, out var flag))
            return flag;
        flag = new ReactiveProperty<bool>(_savegame.PurchasedIapIds.Contains(iapId)).AddTo(_disposer);
        flag.SkipLatestValueOnSubscribe().Subscribe(owned =>
        {
            if (owned)
            {
                _savegame.PurchasedIapIds.Add(iapId);
                _total.Value++;
            }
            else if (_savegame.PurchasedIapIds.Remove(iapId))
                _total.Value--;
        }).AddTo(_disposer);
        _owned.Add(iapId, flag);
        return flag;
    }

    public void RegisterConsumableIapPurchase() => _total.Value++;
}
