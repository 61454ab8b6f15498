/*
 * Builds the list of gem-priced packages by joining the package table with the table of the items
 * they grant. The constructor does all the reading and fills two lookups with the same package
 * objects, one by id and one by kind. The methods only read those lookups, so they do not go back
 * to the tables.
 */
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.GameData.Tables;
using Pyrelane.Game.GameData.Tables.ShopTables;
using Pyrelane.Game.Items;
using Pyrelane.Services.Store;

namespace Pyrelane.Game.Shop.Packages;

/// <summary>The gem-priced packages by id and by kind.</summary>
public interface IIgpProductCatalogue
{
    IReadOnlyList<IgpPackage> GetIgpPackages();

    /// <exception cref="KeyNotFoundException">No package of the kind.</exception>
    IReadOnlyList<IgpPackage> GetPackagesByIgpType(IgpType igpType);

    /// <exception cref="KeyNotFoundException">No package has the id.</exception>
    IgpType GetIgpType(int igpId);

    /// <exception cref="KeyNotFoundException">No package has the id.</exception>
    IgpPackage GetPackageByIgpId(int igpId);
}

/// <summary>Reads the gem-priced package tables once; every row is a package.</summary>
public sealed class IgpProductCatalogue : IIgpProductCatalogue
{
    private readonly Dictionary<int, IgpPackage> _packages = [];
    private readonly Dictionary<IgpType, List<IgpPackage>> _byType = [];

    public IgpProductCatalogue(GameWideTables tables, IFactory<int, double, RewardItem> rewards)
    {
        // Groups the reward rows by package id up front, so that each package below finds its
        // rewards with one lookup.
        var rewardRows = tables.Rows<IgpToGameItemsEntity, IgpToGameItemsEntity.Param>()
            .GroupBy(static r => r.IgpId).ToDictionary(static g => g.Key, static g => g.ToList());
        foreach (var row in tables.Rows<IgpPackagesEntity, IgpPackagesEntity.Param>())
        {
            // A package needs at least one reward row: the indexer throws for an id without a
            // group, which stops the construction.
            var items = rewardRows[row.IgpId].Select(r => (IRewardItem<GameItemType>)rewards.Create(r.GameItemId, r.Amount)).ToList();
            var package = new IgpPackage(row.IgpId, (IgpType)row.IgpType, (StoreProductType)row.ProductType, items, row.Cost, row.ValueFactor);
            // Add throws on a repeated id, so two rows cannot share one.
            _packages.Add(row.IgpId, package);
            if (!_byType.TryGetValue(package.IgpType, out var list))
                _byType[package.IgpType] = list = [];
            list.Add(package);
        }
    }

    public IReadOnlyList<IgpPackage> GetIgpPackages() => [.. _packages.Values];

    public IReadOnlyList<IgpPackage> GetPackagesByIgpType(IgpType igpType) => _byType[igpType];

    public IgpType GetIgpType(int igpId) => _packages[igpId].IgpType;

    public IgpPackage GetPackageByIgpId(int igpId) => _packages[igpId];
}
