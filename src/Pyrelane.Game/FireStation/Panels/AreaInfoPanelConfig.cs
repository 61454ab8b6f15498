/*
 * Answers lookups for names, descriptions and icons from two static tables, one keyed by room and
 * one by stat, that are built once when the class is first used. The tables hold translation keys,
 * not texts; text is looked up at the moment of each call, so it follows the language then set.
 * Room and Item form the keys from the area and item names, which ties the translation tables to
 * those spellings. For the garage, the item and expand lookups first ask which vehicle the current
 * city sends to fires and use the ordinary entry when no substitute is listed.
 */
using Pyrelane.Art.Icons;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Game.FireStation.Config;
using Pyrelane.Game.FireStation.Panels.Upgrade;
using Pyrelane.Game.GameData.Stats;
using Pyrelane.Game.Operations.Vehicles;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Progress;

namespace Pyrelane.Game.FireStation.Panels;

/// <summary>What the area panel shows of each room and each kind of item, in the current language.</summary>
public interface IAreaInfoPanelConfig
{
    /// <summary>
    /// Item types are numbered per room, so the type means nothing without the area. A type the
    /// room does not list gives an empty result, while a room without an entry throws.
    /// </summary>
    IOptional<AreaItemSettings> GetItemSettings(AreaType areaType, int itemType);

    /// <summary>The room's name in the current language, or with <paramref name="forTracking"/> in the analytics language.</summary>
    /// <exception cref="KeyNotFoundException">The room has no entry.</exception>
    string GetAreaName(AreaType areaType, bool forTracking);

    /// <summary>
    /// Already translated. For the garage the text can change with the current city, so a kept copy
    /// may go stale.
    /// </summary>
    string GetAreaExpandDescription(AreaType areaType);

    /// <summary>
    /// Throws KeyNotFoundException for a room without an entry, as the name does.
    /// </summary>
    IconName GetAreaIcon(AreaType areaType);

    /// <summary>
    /// Looks up a key as it is given, with no area or item prefix added.
    /// </summary>
    string Translate(string termKey);
}

/// <summary>
/// The rooms, item kinds and stat rows as designed: every room that can be opened, every item kind of each, and a row
/// for every stat an item boosts.
/// </summary>
/// <param name="progress">Which city is current, for the garage's vehicle: the cities that send boats or snow trucks to
/// fires name and picture it so. Without it every garage holds fire trucks.</param>
public sealed class AreaInfoPanelConfig(ILocalizationService localization, IProgressModel? progress = null)
    : IAreaInfoPanelConfig, IRawStatSettingsMappingProvider
{
    /// <summary>The item type of the garage's vehicle bay.</summary>
    private const int GarageVehicleItem = 1;

    /// <summary>The garage's vehicle item where fires are answered by something other than a fire truck.</summary>
    private static readonly Dictionary<EmergencyVehicleType, AreaItemSettings> _fireVehicles = new()
    {
        [EmergencyVehicleType.Boat] = Item(AreaType.Garage, (GarageVehicleItem, "FireBoat", IconName.ItemFireBoatBay)),
        [EmergencyVehicleType.SnowTruck] = Item(AreaType.Garage, (GarageVehicleItem, "SnowTruck", IconName.ItemSnowTruckBay)),
    };

    /// <summary>What growing the garage makes room for where fires are answered by something other than a fire truck.</summary>
    private static readonly Dictionary<EmergencyVehicleType, string> _fireVehicleRooms = new()
    {
        [EmergencyVehicleType.Boat] = "AreaPanel.ExpandText.Garage.FireBoat",
        [EmergencyVehicleType.SnowTruck] = "AreaPanel.ExpandText.Garage.SnowTruck",
    };

    /// <summary>The language the analytics read names in.</summary>
    public const string TrackingLanguage = "English";

    /// <summary>
    /// A room yielded twice by BuildAreas would make ToDictionary throw, and the class could then
    /// not be used at all.
    /// </summary>
    private static readonly Dictionary<AreaType, AreaSettings> _areas = BuildAreas().ToDictionary(a => a.AreaType);

    /// <summary>
    /// Passive income is the one stat here combined per item; the others are global. A stat has to
    /// be listed before GetStatSettings can answer for it, and listing it twice fails while the
    /// class is being initialised.
    /// </summary>
    private static readonly Dictionary<StatType, StatSettings> _stats = new StatSettings[]
    {
        new(StatType.IncidentSpawnInterval, IconName.Phone, CombineMethod.Global),
        new(StatType.CallDuration, IconName.Duration, CombineMethod.Global),
        new(StatType.EquipmentDuration, IconName.Duration, CombineMethod.Global),
        new(StatType.ResolutionDuration, IconName.Duration, CombineMethod.Global),
        new(StatType.ResolutionIncome, IconName.Cash, CombineMethod.Global),
        new(StatType.PhoneAmount, IconName.Phone, CombineMethod.Global),
        new(StatType.LockerSlotsAmount, IconName.Helmet, CombineMethod.Global),
        new(StatType.FireTruckAmount, IconName.Truck, CombineMethod.Global),
        new(StatType.KitchenDuration, IconName.Duration, CombineMethod.Global),
        new(StatType.BathroomDuration, IconName.Duration, CombineMethod.Global),
        new(StatType.ToiletSlotsAmount, IconName.Person, CombineMethod.Global),
        new(StatType.KitchenTableSlotsAmount, IconName.Person, CombineMethod.Global),
        new(StatType.PhoneOperatorSlotsAmount, IconName.Person, CombineMethod.Global),
        new(StatType.FirefighterSlotsAmount, IconName.Person, CombineMethod.Global),
        new(StatType.ItemsPassiveIncome, IconName.Income, CombineMethod.PerItem),
        new(StatType.MedicalEquipmentDuration, IconName.Duration, CombineMethod.Global),
        new(StatType.MedicalResolutionDuration, IconName.Duration, CombineMethod.Global),
        new(StatType.MedicalLockerSlotsAmount, IconName.Helmet, CombineMethod.Global),
        new(StatType.AmbulanceAmount, IconName.Truck, CombineMethod.Global),
        new(StatType.ParamedicSlotsAmount, IconName.Person, CombineMethod.Global),
        new(StatType.MedicalIncidentSpawnInterval, IconName.Phone, CombineMethod.Global),
        new(StatType.MedicalResolutionIncome, IconName.Cash, CombineMethod.Global),
        new(StatType.WaterProductionVelocity, IconName.Drop, CombineMethod.Global),
        new(StatType.WaterTruckFillVelocity, IconName.Drop, CombineMethod.Global),
        new(StatType.WaterTruckStorage, IconName.Drop, CombineMethod.Global),
        new(StatType.WaterStorageCapacityInProductionSeconds, IconName.Drop, CombineMethod.Global),
        new(StatType.WaterTruckFillSlotsAmount, IconName.Truck, CombineMethod.Global),
    }.ToDictionary(s => s.StatType);

    /// <summary>Every room with its item kinds, for the content checks.</summary>
    public static IEnumerable<AreaSettings> Areas => _areas.Values;

    /// <summary>The garage's vehicle bay as named and pictured in the cities that send boats or snow trucks to fires.</summary>
    public static IEnumerable<AreaItemSettings> FireVehicleItems => _fireVehicles.Values;

    /// <summary>
    /// The city is read at each call, so the vehicle bay changes with it without this object being
    /// rebuilt.
    /// </summary>
    public IOptional<AreaItemSettings> GetItemSettings(AreaType areaType, int itemType)
    {
        // The null test has to come before the city is read. In a boat city, garage item 1 returns
        // the FireBoat entry; where the city's vehicle is not in the substitute table, the lookup
        // falls through to the FireTruck entry.
        if (areaType == AreaType.Garage && itemType == GarageVehicleItem && progress is not null
            && _fireVehicles.TryGetValue(StandardFireStationConfig.FireVehicleOf(progress.CurrentFullCityId.Value), out var other))
            return Optional.Of(other);
        // The search covers the items of this one room. Type 6 finds the premium item in the
        // kitchen but gives an empty result in the lobby, which ends at 4.
        return Area(areaType).Items.FirstOrDefault(i => i.ItemType == itemType) is { } found ? Optional.Of(found) : Optional.Empty<AreaItemSettings>();
    }

    public string GetAreaName(AreaType areaType, bool forTracking)
    {
        var key = Area(areaType).NameKey;
        // For tracking, a name missing in the tracking language falls back to its key, such as
        // AreaPanel.Area.Kitchen, so analytics still get a value that identifies the room. The
        // displayed name goes through the current language instead.
        return forTracking ? localization.GetTranslationIn(TrackingLanguage, key) ?? key : localization.Translate(key);
    }

    /// <summary>
    /// The whole condition picks the key and the result is translated once. A snow truck city gives
    /// AreaPanel.ExpandText.Garage.SnowTruck; a fire truck city, or no progress model, gives
    /// AreaPanel.ExpandText.Garage.
    /// </summary>
    public string GetAreaExpandDescription(AreaType areaType) =>
        Translate(areaType == AreaType.Garage && progress is not null
            && _fireVehicleRooms.TryGetValue(StandardFireStationConfig.FireVehicleOf(progress.CurrentFullCityId.Value), out var room)
                ? room
                : Area(areaType).ExpandDescriptionKey);

    /// <summary>
    /// The garage keeps its truck icon in boat and snow truck cities too; the city changes the
    /// vehicle item and the expand text, not this.
    /// </summary>
    public IconName GetAreaIcon(AreaType areaType) => Area(areaType).AreaIcon;

    /// <summary>
    /// Throws KeyNotFoundException for a stat that has no row in the table.
    /// </summary>
    public StatSettings GetStatSettings(StatType statType) => _stats[statType];

    public string Translate(string termKey) => localization.Translate(termKey);

    /// <summary>
    /// The shared lookup behind the room methods, and the place where a room without an entry
    /// throws.
    /// </summary>
    private static AreaSettings Area(AreaType areaType) => _areas[areaType];

    /// <summary>
    /// Runs when the static room table is filled. A new room needs an entry here, plus translations
    /// for the keys that Room and Item derive from it.
    /// </summary>
    private static IEnumerable<AreaSettings> BuildAreas()
    {
        // The numbers are the item types callers pass in, so they must agree with the item data;
        // the order of the entries does not affect a lookup.
        yield return Room(AreaType.Lobby, IconName.Phone,
            (1, "Phone", IconName.ItemPhone), (2, "Screen", IconName.ItemScreen),
            (3, "Decoration", IconName.ItemLobbyDecoration), (4, "Premium", IconName.ItemLobbyPremium));
        yield return Room(AreaType.Equipment, IconName.Helmet,
            (1, "Locker", IconName.ItemLocker), (2, "Bench", IconName.ItemEquipmentBench),
            (3, "Decoration", IconName.ItemEquipmentDecoration), (4, "Premium", IconName.ItemEquipmentPremium));
        // The vehicle bay's number must stay equal to GarageVehicleItem, or the boat and snow
        // truck entries would replace a different item.
        yield return Room(AreaType.Garage, IconName.Truck,
            (1, "FireTruck", IconName.ItemFireTruckBay), (2, "Decoration", IconName.ItemGarageDecoration),
            (3, "Premium", IconName.ItemGaragePremium));
        yield return Room(AreaType.Kitchen, IconName.IntentionKitchen,
            (1, "Table", IconName.ItemDiningTable), (2, "Fridge", IconName.ItemFridge), (3, "Storage", IconName.ItemStorage),
            (4, "Counter", IconName.ItemKitchenCounter), (5, "Decoration", IconName.ItemKitchenDecoration),
            (6, "Premium", IconName.ItemKitchenPremium));
        yield return Room(AreaType.Bathroom, IconName.IntentionBathroom,
            (1, "Toilet", IconName.ItemToilet), (2, "Sink", IconName.ItemSink),
            (3, "Decoration", IconName.ItemBathroomDecoration), (4, "Premium", IconName.ItemBathroomPremium));
        // The name here is the plural Decorations, unlike the other rooms, and it is part of the
        // translation key.
        yield return Room(AreaType.Waiting, IconName.IntentionWaiting,
            (1, "Chairs", IconName.ItemChairs), (2, "Television", IconName.ItemTelevision), (3, "DartBoard", IconName.ItemDartBoard),
            (4, "Decorations", IconName.ItemWaitingDecorations), (5, "Premium", IconName.ItemWaitingPremium));
        // Locker and Bench are also names in the Equipment room; the area within the key keeps
        // their texts apart.
        yield return Room(AreaType.MedicalEquipment, IconName.IntentionMedicalEquipment,
            (1, "Locker", IconName.ItemMedicalLocker), (2, "Bench", IconName.ItemMedicalBench),
            (3, "Decoration", IconName.ItemMedicalDecoration), (4, "Premium", IconName.ItemMedicalPremium));
        yield return Room(AreaType.MedicalGarage, IconName.IntentionMedicalGarage,
            (1, "Ambulance", IconName.ItemAmbulanceBay), (2, "Decoration", IconName.ItemMedicalGarageDecoration),
            (3, "Premium", IconName.ItemMedicalGaragePremium));
        yield return Room(AreaType.WaterStationPlatform, IconName.Drop,
            (1, "WaterTower", IconName.ItemWaterTower), (2, "RefillStation", IconName.ItemRefillStation));
    }

    /// <summary>
    /// The area's enum name goes straight into the keys: Kitchen gives AreaPanel.Area.Kitchen and
    /// AreaPanel.ExpandText.Kitchen. Renaming an enum member therefore changes which translations
    /// are looked up.
    /// </summary>
    private static AreaSettings Room(AreaType area, IconName icon, params (int Type, string Name, IconName Icon)[] items) =>
        new(area, $"AreaPanel.Area.{area}", icon, $"AreaPanel.ExpandText.{area}", [.. items.Select(i => Item(area, i))]);

    /// <summary>
    /// Derives two keys from one name: Fridge in the kitchen gives AreaPanel.Item.Kitchen.Fridge
    /// for the name and AreaPanel.ItemText.Kitchen.Fridge for the text. The garage's substitute
    /// vehicles are made here too, so their keys follow the same pattern.
    /// </summary>
    private static AreaItemSettings Item(AreaType area, (int Type, string Name, IconName Icon) item) =>
        new(item.Type, $"AreaPanel.Item.{area}.{item.Name}", $"AreaPanel.ItemText.{area}.{item.Name}", item.Icon);
}
