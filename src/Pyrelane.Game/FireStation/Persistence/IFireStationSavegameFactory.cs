using Pyrelane.Game.GameData.Cities;

namespace Pyrelane.Game.FireStation.Persistence;

/// <summary>Makes the record of a station that the city's savegame does not hold yet.</summary>
public interface IFireStationSavegameFactory
{
    FireStationSavegame Create(ICityData cityData, int fireStationId);
}
