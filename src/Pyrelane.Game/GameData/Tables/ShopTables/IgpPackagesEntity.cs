namespace Pyrelane.Game.GameData.Tables.ShopTables;

/// <summary>Gem-priced packages, keyed by package id.</summary>
public sealed class IgpPackagesEntity : TableEntity<IgpPackagesEntity.Param>
{
    public sealed record Param(int IgpId, int IgpType, int ProductType, int Cost, double ValueFactor);
}
