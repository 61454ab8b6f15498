using System.Globalization;
using Pyrelane.Foundation.BuildInfo;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.GameData.Tables;
using Pyrelane.Game.GameData.Tables.ShopTables;
using Pyrelane.Game.Items;
using Pyrelane.Game.Shop.Store.Catalogue;
using Pyrelane.Services.Store;

namespace Pyrelane.Game.Shop.Packages;

/// <summary>The real-money packages by id and by kind.</summary>
public interface IIapProductCatalogue
{
    /// <summary>Every package in table order.</summary>
    IReadOnlyList<IapPackage> GetIapPackages();

    /// <exception cref="KeyNotFoundException">No package of the kind.</exception>
    IReadOnlyList<IapPackage> GetPackagesByIapType(IapType iapType);

    /// <exception cref="KeyNotFoundException">No package has the id.</exception>
    IapType GetIapType(int iapId);

    /// <exception cref="KeyNotFoundException">No package has the id.</exception>
    IapPackage GetPackageByIapId(int iapId);

    bool TryGetPackageByIapId(int iapId, out IapPackage package);

    /// <summary>The ids of the packages the player owns once bought, in table order.</summary>
    IReadOnlyList<int> GetNonConsumableIds();
}

/// <summary>
/// Reads the package tables once. A row whose store id on the running platform is "UNAVAILABLE" is not sold there and
/// takes part in nothing; on iOS the Apple columns give the store id and type, elsewhere the Play columns.
/// </summary>
public sealed class IapProductCatalogue : IIapProductCatalogue, IIapStoreCatalogue
{
    public const string Unavailable = "UNAVAILABLE";

    private readonly Dictionary<int, IapPackage> _packages = [];
    private readonly Dictionary<IapType, List<IapPackage>> _byType = [];
    private readonly Dictionary<string, IapPackage> _byStoreId = [];

    public IapProductCatalogue(GameWideTables tables, IFactory<int, double, RewardItem> rewards, IBuildInfoProvider build)
    {
        var rewardRows = tables.Rows<IapToGameItemsEntity, IapToGameItemsEntity.Param>()
            .GroupBy(static r => r.IapId).ToDictionary(static g => g.Key, static g => g.ToList());
        foreach (var row in tables.Rows<IapPackagesEntity, IapPackagesEntity.Param>())
        {
            var storeId = build.IsIos ? row.AppleStoreId : row.PlayStoreId;
            if (storeId == Unavailable && (build.IsIos || build.IsAndroid))
                continue;
            var storeType = (StoreProductType)(build.IsIos ? row.AppleStoreProductType : row.PlayStoreProductType);
            var data = new IapProductData(row.IapId, row.IapId.ToString(CultureInfo.InvariantCulture), storeType, storeId);
            var items = rewardRows[row.IapId].Select(r => (IRewardItem<GameItemType>)rewards.Create(r.GameItemId, r.Amount)).ToList();
            var package = new IapPackage(row.IapId, (IapType)row.IapType, (StoreProductType)row.IngameProductType, items, data, row.ValueFactor);
            _packages.Add(row.IapId, package);
            _byStoreId.TryAdd(storeId, package);
            if (!_byType.TryGetValue(package.IapType, out var list))
                _byType[package.IapType] = list = [];
            list.Add(package);
        }
        NonConsumableIds = [.. _packages.Values.Where(static p => p.ProductType == StoreProductType.NonConsumable).Select(static p => p.IapId)];
    }

    private IReadOnlyList<int> NonConsumableIds { get; }

    public IReadOnlyList<IapPackage> GetIapPackages() => [.. _packages.Values];

    public IReadOnlyList<IapPackage> GetPackagesByIapType(IapType iapType) => _byType[iapType];

    public IapType GetIapType(int iapId) => _packages[iapId].IapType;

    public IapPackage GetPackageByIapId(int iapId) => _packages[iapId];

    public bool TryGetPackageByIapId(int iapId, out IapPackage package) => _packages.TryGetValue(iapId, out package!);

    public IReadOnlyList<int> GetNonConsumableIds() => NonConsumableIds;

    public IReadOnlyList<IapProductData> GetCatalogue() => [.. _packages.Values.Select(static p => p.IapProductData)];

    public IapProductData GetIapProductData(int iapId) => _packages[iapId].IapProductData;

    public IapProductData GetIapProductData(string productStoreId) => _byStoreId[productStoreId].IapProductData;
}
