namespace Pyrelane.Game.GameData.Tables.CityTables;

/// <summary>One row per fire station and staffed area: hiring, wages and the staff an area starts with.</summary>
public sealed class StaffDataEntity : TableEntity<StaffDataEntity.Param>
{
    public sealed record Param(
        int StaffID, int FireStationId, int AreaType, int StaffAmountPerHire, double StaffCostPerHire,
        double StaffCostPerHour, int InitialAmount);
}
