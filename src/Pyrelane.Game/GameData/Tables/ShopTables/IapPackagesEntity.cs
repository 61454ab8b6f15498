/*
 * Lists store packages with a product type and id for each of two stores; IapToGameItemsEntity
 * rows refer to them by IapId.
 */
namespace Pyrelane.Game.GameData.Tables.ShopTables;

/// <summary>Real-money store packages, keyed by package id.</summary>
public sealed class IapPackagesEntity : TableEntity<IapPackagesEntity.Param>
{
    public sealed record Param(
        int IapId, int IapType, int IngameProductType, int PlayStoreProductType, int AppleStoreProductType,
        string PlayStoreId, string AppleStoreId, double ValueFactor);
}
