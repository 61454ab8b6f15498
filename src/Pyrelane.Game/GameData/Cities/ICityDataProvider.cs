using Pyrelane.Game.Cities;

namespace Pyrelane.Game.GameData.Cities;

/// <summary>The city data of any city id, the event city included.</summary>
public interface ICityDataProvider
{
    ICityData GetCityData(CityId cityId);
}
