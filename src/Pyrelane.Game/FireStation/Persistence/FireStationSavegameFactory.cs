using Pyrelane.Game.GameClock;
using Pyrelane.Game.GameData.Cities;
using Pyrelane.Game.Operations;

namespace Pyrelane.Game.FireStation.Persistence;

/// <summary>
/// A station's first record: its areas, staff areas and complexes from the city's tables, all locked, with no items yet
/// (they are added when the record is opened). Only station 1 starts unlocked.
/// </summary>
public sealed class FireStationSavegameFactory : IFireStationSavegameFactory
{
    public const int FirstFireStationId = 1;

    public FireStationSavegame Create(ICityData cityData, int fireStationId)
    {
        ArgumentNullException.ThrowIfNull(cityData);
        var savegame = new FireStationSavegame
        {
            UnlockStartedTimestamp = SerializableTimestamp.Of(new DateTime(0, DateTimeKind.Utc)),
            UnlockState = fireStationId == FirstFireStationId ? AreaUnlockState.Unlocked : AreaUnlockState.Locked,
        };
        foreach (var area in cityData.AreaData.GetAvailableAreas(fireStationId).Distinct().Order())
            savegame.Areas[(int)area] = NewArea();
        foreach (var area in cityData.StaffData.GetAvailableStaffAreas(fireStationId).Distinct().Order())
            savegame.Staff[(int)area] = new StaffSavegame();
        foreach (var complex in cityData.AreaComplexData.GetAvailableComplexes(fireStationId))
            savegame.Complexes.TryAdd((int)complex, new AreaComplexSavegame { UnlockState = AreaUnlockState.Locked });
        return savegame;
    }

    /// <summary>A fresh area record: level 1, locked, nothing built.</summary>
    public static AreaSavegame NewArea() => new()
    {
        UpgradeState = AreaUpgradeState.NotUpgrading,
        Level = 1,
        UnlockState = AreaUnlockState.Locked,
    };
}
