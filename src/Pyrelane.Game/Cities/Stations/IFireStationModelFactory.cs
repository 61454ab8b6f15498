using Pyrelane.Game.FireStation;

namespace Pyrelane.Game.Cities.Stations;

/// <summary>Makes the model of one station of the loaded city from its record; the fire-station feature implements it.</summary>
public interface IFireStationModelFactory
{
    ICityFireStation Create(CityId cityId, int fireStationId, FireStationSavegame savegame);
}
