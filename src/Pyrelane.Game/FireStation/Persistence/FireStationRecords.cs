using Pyrelane.Game.Cities;
using Pyrelane.Game.GameData.Cities;

namespace Pyrelane.Game.FireStation.Persistence;

/// <summary>Gives a city's record one station record per station of its tables, for stations added since it was made.</summary>
public static class FireStationRecords
{
    /// <summary>Adds the missing records in table order; existing ones stay as they are.</summary>
    public static void AddMissing(CitySavegame city, ICityData cityData, IFireStationSavegameFactory factory)
    {
        ArgumentNullException.ThrowIfNull(city);
        ArgumentNullException.ThrowIfNull(cityData);
        ArgumentNullException.ThrowIfNull(factory);
        foreach (var id in cityData.FireStationData.GetFireStationIds())
        {
            if (!city.FireStations.ContainsKey(id))
                city.FireStations[id] = factory.Create(cityData, id);
        }
    }
}
