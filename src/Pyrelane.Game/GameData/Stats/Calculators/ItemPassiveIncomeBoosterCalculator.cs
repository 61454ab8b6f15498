/*
 * Picks the item table that matches the given area and reads the item's passive cash at the given
 * level from it. Unlike the calculators built on StatBoosterCalculator, it needs the area, because
 * this one stat is served by nine tables.
 */
using Pyrelane.Game.FireStation;
using Pyrelane.Game.GameData.Items;

namespace Pyrelane.Game.GameData.Stats.Calculators;

/// <summary>Passive cash of any item, read from the table of the item's own area.</summary>
public sealed class ItemPassiveIncomeBoosterCalculator(
    ILobbyItemData lobby, IBathroomItemData bathroom, IEquipmentItemData equipment, IGarageItemData garage,
    IKitchenItemData kitchen, IWaitingRoomItemData waiting, IMedicalEquipmentItemData medicalEquipment,
    IWaterStationItemData waterStation, IMedicalGarageItemData medicalGarage) : IStatBoosterCalculator
{
    public StatType StatType => StatType.ItemsPassiveIncome;

    public double CalculateValue(int itemId, int level, AreaType area)
    {
        // The shared interface lets one call below serve each table. A new area type with items
        // needs its own arm here, or the lookup throws.
        IAreaItemData items = area switch
        {
            AreaType.Lobby => lobby,
            AreaType.Equipment => equipment,
            AreaType.Garage => garage,
            AreaType.Kitchen => kitchen,
            AreaType.Bathroom => bathroom,
            AreaType.Waiting => waiting,
            AreaType.MedicalEquipment => medicalEquipment,
            AreaType.MedicalGarage => medicalGarage,
            AreaType.WaterStationPlatform => waterStation,
            _ => throw new ArgumentOutOfRangeException(nameof(area), area, "No item table for this area type"),
        };
        return items.GetPassiveCash(itemId, level);
    }
}
