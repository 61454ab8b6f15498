using Pyrelane.Foundation.Logging;
using Pyrelane.Game.Cities;
using Pyrelane.Game.EventCities;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.GameData.Items;
using Pyrelane.Game.GameData.Stations;
using Pyrelane.Game.GameData.Tables;

namespace Pyrelane.Game.GameData.Cities;

/// <summary>All balancing tables of one city or event theme.</summary>
public interface ICityData
{
    IBaseStatsData BaseStatsData { get; }

    IGarageItemData GarageItemData { get; }

    ILobbyItemData LobbyItemData { get; }

    IEquipmentItemData EquipmentItemData { get; }

    IKitchenItemData KitchenItemData { get; }

    IBathroomItemData BathroomItemData { get; }

    IWaitingRoomItemData WaitingRoomItemData { get; }

    IMedicalEquipmentItemData MedicalEquipmentItemData { get; }

    IMedicalGarageItemData MedicalGarageItemData { get; }

    IWaterStationItemData WaterStationItemData { get; }

    IStaffData StaffData { get; }

    IAreaData AreaData { get; }

    IAreaComplexData AreaComplexData { get; }

    IFireStationData FireStationData { get; }

    ICityUpgradeablesCountData UpgradeablesCountData { get; }

    IAreaItemData GetItemData(AreaType areaType);
}

/// <summary>Reads every table of a city at once from its table prefix; a table that cannot be read fails the whole city.</summary>
public sealed class CityData : ICityData
{
    public CityData(string prefix, IImportEntityProvider provider, IMVPLogger logger)
    {
        Prefix = prefix;
        FireStationData = new FireStationData(prefix, provider);
        BaseStatsData = new BaseStatsData(prefix, provider);
        GarageItemData = new GarageItemData(prefix, provider);
        LobbyItemData = new LobbyItemData(prefix, provider);
        EquipmentItemData = new EquipmentItemData(prefix, provider);
        KitchenItemData = new KitchenItemData(prefix, provider);
        BathroomItemData = new BathroomItemData(prefix, provider, logger);
        WaitingRoomItemData = new WaitingRoomItemData(prefix, provider);
        MedicalEquipmentItemData = new MedicalEquipmentItemData(prefix, provider);
        MedicalGarageItemData = new MedicalGarageItemData(prefix, provider);
        WaterStationItemData = new WaterStationItemData(prefix, provider);
        StaffData = new StaffData(prefix, provider);
        AreaData = new AreaData(prefix, provider);
        AreaComplexData = new AreaComplexData(prefix, provider);
        UpgradeablesCountData = new CityUpgradeablesCountData(this);
    }

    public string Prefix { get; }

    public IBaseStatsData BaseStatsData { get; }

    public IGarageItemData GarageItemData { get; }

    public ILobbyItemData LobbyItemData { get; }

    public IEquipmentItemData EquipmentItemData { get; }

    public IKitchenItemData KitchenItemData { get; }

    public IBathroomItemData BathroomItemData { get; }

    public IWaitingRoomItemData WaitingRoomItemData { get; }

    public IMedicalEquipmentItemData MedicalEquipmentItemData { get; }

    public IMedicalGarageItemData MedicalGarageItemData { get; }

    public IWaterStationItemData WaterStationItemData { get; }

    public IStaffData StaffData { get; }

    public IAreaData AreaData { get; }

    public IAreaComplexData AreaComplexData { get; }

    public IFireStationData FireStationData { get; }

    public ICityUpgradeablesCountData UpgradeablesCountData { get; }

    public IAreaItemData GetItemData(AreaType areaType) => areaType switch
    {
        AreaType.Lobby => LobbyItemData,
        AreaType.Equipment => EquipmentItemData,
        AreaType.Garage => GarageItemData,
        AreaType.Kitchen => KitchenItemData,
        AreaType.Bathroom => BathroomItemData,
        AreaType.Waiting => WaitingRoomItemData,
        AreaType.MedicalEquipment => MedicalEquipmentItemData,
        AreaType.MedicalGarage => MedicalGarageItemData,
        AreaType.WaterStationPlatform => WaterStationItemData,
        _ => throw new ArgumentOutOfRangeException(nameof(areaType), areaType, "No item table for this area type"),
    };
}

/// <summary>How many item levels a city has to buy.</summary>
public interface ICityUpgradeablesCountData
{
    /// <summary>Every cash-bought item level of the stations' areas.</summary>
    int TotalAmountOfUpgrades { get; }

    /// <summary>The total without the levels station 1 gets for free.</summary>
    int TotalAmountOfUpgradesWithoutAutoUpgrades { get; }

    /// <summary>The station's items whose first level costs nothing.</summary>
    int GetAutoUpgradesForFireStationId(int fireStationId);
}

/// <summary>Counts a city's upgrades once, on first use.</summary>
public sealed class CityUpgradeablesCountData(ICityData data) : ICityUpgradeablesCountData
{
    private readonly Dictionary<int, int> _autoUpgrades = [];
    private int? _total;

    public int TotalAmountOfUpgrades => _total ??= CountTotal();

    public int TotalAmountOfUpgradesWithoutAutoUpgrades => TotalAmountOfUpgrades - GetAutoUpgradesForFireStationId(1);

    public int GetAutoUpgradesForFireStationId(int fireStationId)
    {
        if (!_autoUpgrades.TryGetValue(fireStationId, out var count))
        {
            count = data.AreaData.GetAvailableAreas(fireStationId)
                .Select(data.GetItemData)
                .Sum(items => items.GetItemIds(fireStationId).Count(id => items.GetUpgradeCost(id, 0) <= 0));
            _autoUpgrades[fireStationId] = count;
        }

        return count;
    }

    private int CountTotal() =>
        data.FireStationData.GetFireStationIds()
            .SelectMany(data.AreaData.GetAvailableAreas)
            .Distinct()
            .Select(data.GetItemData)
            .Sum(items => items.GetAllItemIds()
                .Where(id => items.GetPurchaseCurrency(id) != Currencies.CurrencyType.Gems)
                .Sum(items.GetItemMaxLevel));
}

/// <summary>The city data of every city and theme, each built once and kept for the run.</summary>
public interface ICityDataPool
{
    ICityData GetCityData(CityId cityId);

    ICityData GetEventCityData(EventTheme eventTheme);
}

/// <summary>
/// Builds city data on first request. A city's tables sit under its own name, an event theme's under the theme's name.
/// A city whose tables fail stores nothing, so the next request tries again.
/// </summary>
public sealed class CityDataPool(IImportEntityProvider provider, IMVPLogger logger) : ICityDataPool
{
    private readonly Dictionary<CityId, ICityData> _cities = [];
    private readonly Dictionary<EventTheme, ICityData> _themes = [];

    public static string PrefixOf(CityId cityId) =>
        cityId is CityId.EventCity or CityId.ComingSoon || !Enum.IsDefined(cityId)
            ? throw new ArgumentOutOfRangeException(nameof(cityId), cityId, "This city has no tables of its own")
            : cityId + "/";

    public static string PrefixOf(EventTheme theme) =>
        Enum.IsDefined(theme) ? theme + "/" : throw new ArgumentOutOfRangeException(nameof(theme), theme, "No such theme");

    public ICityData GetCityData(CityId cityId)
    {
        if (!_cities.TryGetValue(cityId, out var data))
            _cities[cityId] = data = new CityData(PrefixOf(cityId), provider, logger);
        return data;
    }

    public ICityData GetEventCityData(EventTheme eventTheme)
    {
        if (!_themes.TryGetValue(eventTheme, out var data))
            _themes[eventTheme] = data = new CityData(PrefixOf(eventTheme), provider, logger);
        return data;
    }
}

/// <summary>The city data of any city id, the event city included.</summary>
public interface ICityDataProvider
{
    ICityData GetCityData(CityId cityId);
}

/// <summary>Serves the event city with the tables of the stored current event's theme, the tropical one when there is none.</summary>
public sealed class CityDataProvider(ICityDataPool pool, EventCityPoolSavegame eventCities) : ICityDataProvider
{
    public ICityData GetCityData(CityId cityId) =>
        cityId == CityId.EventCity ? pool.GetEventCityData(CurrentTheme()) : pool.GetCityData(cityId);

    private EventTheme CurrentTheme() =>
        !string.IsNullOrEmpty(eventCities.CurrentEventCityId)
        && eventCities.EventCities.TryGetValue(eventCities.CurrentEventCityId, out var city)
            ? city.EventCityMetaSavegame.Theme
            : EventTheme.TropicalCity;
}
