using Pyrelane.Game.Cities;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.FireStation.Persistence;
using Pyrelane.Game.GameData.Cities;
using Pyrelane.Game.Presentation.Localization;

namespace Pyrelane.Game.FireEmergency.Unlock;

/// <summary>
/// Reads the first city's stations: when the upgrades still missing are more than the cash items of its built rooms can
/// still take, the way on is a complex still to open in a built station, else the first station not yet built;
/// otherwise it is upgrading those items. Levels bought with gems are not counted as a way on.
/// </summary>
public sealed class FireEmergencyUnlockHint(
    IFireStationPersistencePool stations, ICityDataProvider cityData, ICitySettingsProvider citySettings, ILocalizationService localization)
{
    public FireEmergencyUnlockWayOn For(int current, int required)
    {
        var missing = required - current;
        if (missing <= 0)
            return new(FireEmergencyUnlockWayOnKind.None, 0, string.Empty);
        var city = cityData.GetCityData(CityId.IdleCity);
        var left = 0;
        var unbuilt = 0;
        var complex = default((int StationId, AreaComplexType Type)?);
        foreach (var id in city.FireStationData.GetFireStationIds().Order())
        {
            var station = stations.GetFireStationPersistence(CityId.IdleCity, id);
            if (!IsBuilt(station.UnlockState.Value))
            {
                if (unbuilt == 0)
                    unbuilt = id;
                continue;
            }

            foreach (var (type, state) in station.AreaComplexes)
            {
                if (complex is null && !IsBuilt(state.UnlockState.Value))
                    complex = (id, type);
            }

            foreach (var (areaType, area) in station.Areas)
            {
                if (!IsBuilt(area.UnlockState.Value))
                    continue;
                var table = city.GetItemData(areaType);
                var listed = table.GetAllItemIds().ToHashSet();
                left += area.Items.Where(i => listed.Contains(i.ItemId) && table.GetPurchaseCurrency(i.ItemId) == CurrencyType.Cash)
                    .Sum(i => Math.Max(0, table.GetItemMaxLevel(i.ItemId) - i.Level.Value));
            }
        }

        if (missing <= left)
            return new(FireEmergencyUnlockWayOnKind.UpgradeItems, 0, string.Empty);
        if (complex is { } open)
            return new(FireEmergencyUnlockWayOnKind.BuildComplex, open.StationId, NameOf(open.StationId), open.Type);
        if (unbuilt != 0)
            return new(FireEmergencyUnlockWayOnKind.BuildStation, unbuilt, NameOf(unbuilt));
        return new(FireEmergencyUnlockWayOnKind.UpgradeItems, 0, string.Empty);
    }

    private static bool IsBuilt(AreaUnlockState state) => state is AreaUnlockState.Unlocked or AreaUnlockState.UnlockFinished;

    private string NameOf(int stationId) => FireStationNames.Of(citySettings.GetSettings(CityId.IdleCity), stationId, localization);
}
