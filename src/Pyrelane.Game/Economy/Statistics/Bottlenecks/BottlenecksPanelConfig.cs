using Pyrelane.Art.Icons;
using Pyrelane.Art.Palette;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.Operations.Vehicles;

namespace Pyrelane.Game.Economy.Statistics.Bottlenecks;

/// <summary>The bottleneck tree and how its rows look.</summary>
public interface IBottlenecksPanelConfig
{
    /// <summary>The top-level categories in display order.</summary>
    IReadOnlyList<IBottleneckEntryConfig> Entries { get; }

    float IndentationPerLevel { get; }

    /// <summary>The icon beside the value of a category's row.</summary>
    IconName ThroughputSprite { get; }

    /// <exception cref="NullReferenceException">No colours are set for the class.</exception>
    BottleneckColorSettings GetEntryColorSettings(AreaEfficiencyType type);

    /// <exception cref="NullReferenceException">No node has the key.</exception>
    IBottleneckEntryConfig GetEntryConfigByKey(string key);

    /// <exception cref="NullReferenceException">No icons are set for the key.</exception>
    IconName GetEntryIcon(string key);

    /// <exception cref="NullReferenceException">No icons are set for the key.</exception>
    IconName GetEntryThroughputIcon(string key);

    /// <summary>The term a row is named by where fires are answered by the given vehicle; most rows keep their key.</summary>
    string GetEntryNameKey(string key, EmergencyVehicleType fireVehicle);
}

/// <summary>The bottleneck tree with its icons and colours; each lookup indexes its list on first use.</summary>
public sealed class BottlenecksPanelConfig(
    IReadOnlyList<BottleneckCategoryConfig> entries,
    IReadOnlyList<BottleneckIconSettings> iconSettings,
    IReadOnlyList<BottleneckColorSettings> colorSettings,
    float indentationPerLevel,
    IconName throughputSprite) : IBottlenecksPanelConfig
{
    private Dictionary<string, BottleneckIconSettings>? _icons;
    private Dictionary<AreaEfficiencyType, BottleneckColorSettings>? _colors;
    private Dictionary<string, IBottleneckEntryConfig>? _nodes;

    /// <summary>What the garage's row is called where fires are answered by something other than a fire truck.</summary>
    private static readonly Dictionary<(string Key, EmergencyVehicleType Vehicle), string> _vehicleNames = new()
    {
        [("Bottleneck.Garage", EmergencyVehicleType.Boat)] = "Bottleneck.Garage.FireBoat",
        [("Bottleneck.Garage", EmergencyVehicleType.SnowTruck)] = "Bottleneck.Garage.SnowTruck",
    };

    public IReadOnlyList<IBottleneckEntryConfig> Entries => entries;

    public float IndentationPerLevel => indentationPerLevel;

    public IconName ThroughputSprite => throughputSprite;

    public BottleneckColorSettings GetEntryColorSettings(AreaEfficiencyType type) =>
        (_colors ??= colorSettings.ToDictionary(static c => c.AreaEfficiencyType)).GetValueOrDefault(type)
        ?? throw new NullReferenceException($"No color settings defined for efficiency type {type}");

    public IBottleneckEntryConfig GetEntryConfigByKey(string key) =>
        (_nodes ??= AllNodes().ToDictionary(static n => n.Key)).GetValueOrDefault(key)
        ?? throw new NullReferenceException("No entry config defined for entryKey type " + key);

    public IconName GetEntryIcon(string key) => Icons(key).EntryIcon;

    public IconName GetEntryThroughputIcon(string key) => Icons(key).EntryThroughputIcon;

    public string GetEntryNameKey(string key, EmergencyVehicleType fireVehicle) => _vehicleNames.GetValueOrDefault((key, fireVehicle), key);

    private BottleneckIconSettings Icons(string key) =>
        (_icons ??= iconSettings.ToDictionary(static i => i.EntryKey)).GetValueOrDefault(key)
        ?? throw new NullReferenceException("No icon settings defined for entry key " + key);

    private IEnumerable<IBottleneckEntryConfig> AllNodes()
    {
        foreach (var category in entries)
        {
            yield return category;
            foreach (var child in category.ChildEntries)
            {
                yield return child;
                foreach (var grandchild in child.ChildEntries)
                    yield return grandchild;
            }
        }
    }

    /// <summary>
    /// The shipped tree: the lobby's phones; the calls the station resolves, fire and medical summed, each as fast as
    /// the slower of its garage and its equipment room; the crews' cooldown in kitchen and bathroom; and how well the
    /// city's water station keeps up.
    /// </summary>
    public static BottlenecksPanelConfig Shipped { get; } = new(
        [
            Category("Bottleneck.Lobby", ThroughputCalculationType.MinOfChildren, [],
                [Leaf("Bottleneck.Phones", AreaType.Lobby, ThroughputCalculateSourceType.LobbyIncidentsPerMinute)]),
            Category("Bottleneck.Resolution", ThroughputCalculationType.SumOfChildren,
                [
                    Subcategory("Bottleneck.FireCalls",
                        Leaf("Bottleneck.Garage", AreaType.Garage, ThroughputCalculateSourceType.GarageIncidentsPerMinute),
                        Leaf("Bottleneck.Equipment", AreaType.Equipment, ThroughputCalculateSourceType.EquipmentIncidentsPerMinute)),
                    Subcategory("Bottleneck.MedicalCalls",
                        Leaf("Bottleneck.MedicalGarage", AreaType.MedicalGarage, ThroughputCalculateSourceType.MedicalGarageIncidentsPerMinute),
                        Leaf("Bottleneck.MedicalEquipment", AreaType.MedicalEquipment,
                            ThroughputCalculateSourceType.MedicalEquipmentIncidentsPerMinute)),
                ],
                []),
            Category("Bottleneck.Cooldown", ThroughputCalculationType.SumOfChildren, [],
                [
                    Leaf("Bottleneck.Kitchen", AreaType.Kitchen, ThroughputCalculateSourceType.KitchenIncidentsPerMinute),
                    Leaf("Bottleneck.Bathroom", AreaType.Bathroom, ThroughputCalculateSourceType.BathroomIncidentsPerMinute),
                ]),
            new BottleneckCategoryConfig("Bottleneck.Water", ThroughputCalculationType.MinOfChildren, EfficiencyCalculationType.Calculate,
                BottleneckEntryValueType.PercentThroughput, [],
                [
                    new BottleneckEntryConfig("Bottleneck.WaterSupply", AreaType.WaterStationPlatform,
                        ThroughputCalculateSourceType.WaterStationEfficiencyPercent, BottleneckEntryValueType.PercentThroughput),
                ]),
        ],
        [
            new("Bottleneck.Lobby", IconName.Phone, IconName.Phone),
            new("Bottleneck.Phones", IconName.ItemPhone, IconName.Duration),
            new("Bottleneck.Resolution", IconName.Flame, IconName.Flame),
            new("Bottleneck.FireCalls", IconName.Flame, IconName.Duration),
            new("Bottleneck.MedicalCalls", IconName.IntentionMedicalGarage, IconName.Duration),
            new("Bottleneck.Garage", IconName.IntentionGarage, IconName.Duration),
            new("Bottleneck.Equipment", IconName.IntentionEquipment, IconName.Duration),
            new("Bottleneck.MedicalGarage", IconName.IntentionMedicalGarage, IconName.Duration),
            new("Bottleneck.MedicalEquipment", IconName.IntentionMedicalEquipment, IconName.Duration),
            new("Bottleneck.Cooldown", IconName.IntentionKitchen, IconName.IntentionKitchen),
            new("Bottleneck.Kitchen", IconName.IntentionKitchen, IconName.Duration),
            new("Bottleneck.Bathroom", IconName.IntentionBathroom, IconName.Duration),
            new("Bottleneck.Water", IconName.Drop, IconName.Drop),
            new("Bottleneck.WaterSupply", IconName.ItemWaterTower, IconName.Drop),
        ],
        [
            new(AreaEfficiencyType: AreaEfficiencyType.None, AreaEfficiencyColor: Colors.Card, TextColor: Colors.Ink,
                ThroughputBackgroundColor: Colors.CardEdge, ThroughputTextColor: Colors.Ink),
            new(AreaEfficiencyType: AreaEfficiencyType.Ok, AreaEfficiencyColor: Colors.Card, TextColor: Colors.Ink,
                ThroughputBackgroundColor: Swatch.Green.Face, ThroughputTextColor: Colors.White),
            // The bottleneck's siblings are not what holds the station back: they sink into the bottleneck's red block
            // without a chip of their own, so that inside it only the way down to the bottleneck stands out. A light
            // row there would read as the highlighted one.
            new(AreaEfficiencyType: AreaEfficiencyType.AdjacentToBottleneck, AreaEfficiencyColor: Swatch.Red.Face, TextColor: Colors.Card,
                ThroughputBackgroundColor: Swatch.Red.Face, ThroughputTextColor: Colors.Card),
            new(AreaEfficiencyType: AreaEfficiencyType.Bottleneck, AreaEfficiencyColor: Swatch.Red.Face, TextColor: Colors.White,
                ThroughputBackgroundColor: Swatch.DeepRed.Face, ThroughputTextColor: Colors.White),
        ],
        indentationPerLevel: 48,
        throughputSprite: IconName.Chart);

    private static BottleneckCategoryConfig Category(
        string key, ThroughputCalculationType calculation, IReadOnlyList<BottleneckSubcategoryConfig> subcategories,
        IReadOnlyList<BottleneckEntryConfig> leaves) =>
        new(key, calculation, EfficiencyCalculationType.Calculate, BottleneckEntryValueType.ThroughputPerMinute, subcategories, leaves);

    private static BottleneckSubcategoryConfig Subcategory(string key, params BottleneckEntryConfig[] leaves) =>
        new(key, ThroughputCalculationType.MinOfChildren, EfficiencyCalculationType.BasedOnCategory,
            BottleneckEntryValueType.ThroughputPerMinute, leaves);

    private static BottleneckEntryConfig Leaf(string key, AreaType area, ThroughputCalculateSourceType source) => new(key, area, source);
}
