using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Cities;
using Pyrelane.Game.FireStation.Persistence;
using Pyrelane.Game.GameData.Cities;

namespace Pyrelane.Game.FireStation;

/// <summary>The loaded city's record, given the records of the stations its tables added since it was made.</summary>
public static class CityStationRecords
{
    public static CitySavegame Complete(IScope scope)
    {
        var city = scope.Resolve<ICityPersistence>();
        FireStationRecords.AddMissing(
            city.Savegame, scope.Resolve<ICityDataProvider>().GetCityData(city.CityId), scope.Resolve<IFireStationSavegameFactory>());
        return city.Savegame;
    }
}
