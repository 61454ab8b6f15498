using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Items;
using Pyrelane.Game.Shop.Packages;

namespace Pyrelane.Game.Shop.InstantCash;

/// <summary>The model of every instant-cash package, by its id.</summary>
public interface IInstantCashShopItemCollectionModel
{
    /// <exception cref="KeyNotFoundException">The package pays no instant cash.</exception>
    IInstantCashShopItemModel GetInstantCashShopItemModel(int igpId);
}

/// <summary>Made once with the level's gem-priced packages: each whose first reward is instant cash gets its model.</summary>
public sealed class InstantCashShopItemCollectionModel : IInstantCashShopItemCollectionModel
{
    private readonly Dictionary<int, IInstantCashShopItemModel> _models = [];

    public InstantCashShopItemCollectionModel(
        IIgpPackageCollectionModel packages, IFactory<IIgpPackageModel, InstantCashShopItemModel> models)
    {
        foreach (var package in packages.GetPackages())
        {
            if (package.RewardItems.Count > 0 && package.RewardItems[0].GameItemType == GameItemType.InstantCash)
                _models.Add(package.IgpId, models.Create(package));
        }
    }

    public IInstantCashShopItemModel GetInstantCashShopItemModel(int igpId) => _models[igpId];
}
