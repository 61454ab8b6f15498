using Pyrelane.Game.FireStation;
using Pyrelane.Game.FireStation.Items;

namespace Pyrelane.Game.Tutorial.Introduction;

/// <summary>The items the introduction has the player buy, by their place among their room's items at station 1.</summary>
public static class IntroductionTutorialItemId
{
    public const int K_Garage_Firetruck1 = 1;
    public const int K_Equipment_Locker1 = 1;
    public const int K_Bathroom_Toilet1 = 1;
    public const int K_Bathroom_Toilet2 = 2;
    public const int K_Kitchen_Table1 = 1;

    /// <summary>
    /// The item that stands <paramref name="place"/>th (from 1) among the room's items in id order, as the tables list
    /// them; the room's own item ids carry the station and the room.
    /// </summary>
    /// <exception cref="KeyNotFoundException">The room has fewer items.</exception>
    public static IUpgradeableItem Resolve(IFireStationModel station, AreaType area, int place) =>
        station.UpgradeableItemPool.GetUpgradeableItems(area).OrderBy(i => i.ItemId).Skip(place - 1).FirstOrDefault()
        ?? throw new KeyNotFoundException($"Station {station.FireStationId} has no item {place} in its {area}");
}
