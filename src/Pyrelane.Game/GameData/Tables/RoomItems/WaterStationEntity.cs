namespace Pyrelane.Game.GameData.Tables.RoomItems;

/// <summary>Items of the city's water station, which belong to no single fire station.</summary>
public sealed class WaterStationEntity : TableEntity<WaterStationEntity.Param>
{
    public override string? LevelField => nameof(Param.ItemLevel);

    public sealed record Param(
        int ItemID, int ItemType, int ItemLevel, int PurchaseCurrency, double Cost, float FillSpeed, float PumpSpeed,
        int InteractionSlots, double PassiveCash, int PreviousRequiredItem);
}
