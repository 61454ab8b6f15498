/*
 * Gathers the balancing tables of one city or event theme into a single object. The constructor
 * creates every table reader from the same prefix and provider, so one object never mixes cities,
 * and the properties are not reassigned afterwards. Callers take a typed reader from its property,
 * or pass an area type to GetItemData to get the same reader through the shared item interface.
 * The upgrade counts have no table of their own: they are worked out from the other readers
 * through this object.
 */
using Pyrelane.Foundation.Logging;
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
    /// <summary>
    /// CityDataPool.Prepare runs this on a worker thread, so work added here must not rely on being
    /// on the main thread. An item table that the provider returns as null does not throw here: its
    /// reader is built empty and throws MissingTableException when first asked.
    /// </summary>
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
        // The counter only keeps the reference and reads the tables on first use, which is why it
        // can be given this object before the constructor ends.
        UpgradeablesCountData = new CityUpgradeablesCountData(this);
    }

    /// <summary>
    /// Absent from ICityData, so only code holding the concrete class sees it. The pool passes the
    /// city or theme name followed by a slash.
    /// </summary>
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

    /// <summary>
    /// The upgrade counts call this for the available areas of a station, so an area type without
    /// an arm here makes those counts throw.
    /// </summary>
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
