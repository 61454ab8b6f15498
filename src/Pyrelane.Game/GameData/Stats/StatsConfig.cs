using Pyrelane.Game.FireStation;

namespace Pyrelane.Game.GameData.Stats;

/// <summary>Which stat says how fast each area works, for effects that speed up a whole area.</summary>
public interface IStatsConfig
{
    StatType GetAreaProcessingSpeedStat(AreaType areaType);

    IEnumerable<StatType> GetAllProcessingSpeedStats();

    bool HasProcessingSpeedStat(AreaType areaType);
}

/// <summary>The area-to-stat mappings; the table is built on first use, and an area mapped twice is refused then.</summary>
public sealed class StatsConfig(IReadOnlyList<StatsConfig.AreaStatMapping> mappings) : IStatsConfig
{
    private Dictionary<AreaType, StatType>? _byArea;

    /// <summary>The areas whose work takes time, each with the duration its items shorten.</summary>
    public StatsConfig()
        : this([
            new(AreaType.Lobby, StatType.CallDuration),
            new(AreaType.Equipment, StatType.EquipmentDuration),
            new(AreaType.Garage, StatType.ResolutionDuration),
            new(AreaType.Kitchen, StatType.KitchenDuration),
            new(AreaType.Bathroom, StatType.BathroomDuration),
            new(AreaType.MedicalEquipment, StatType.MedicalEquipmentDuration),
            new(AreaType.MedicalGarage, StatType.MedicalResolutionDuration),
        ])
    {
    }

    public IReadOnlyList<AreaStatMapping> Mappings { get; } = mappings;

    private Dictionary<AreaType, StatType> ByArea => _byArea ??= Build();

    public StatType GetAreaProcessingSpeedStat(AreaType areaType) =>
        ByArea.TryGetValue(areaType, out var stat) ? stat : throw new KeyNotFoundException($"{areaType} has no processing-speed stat");

    public IEnumerable<StatType> GetAllProcessingSpeedStats() => ByArea.Values;

    public bool HasProcessingSpeedStat(AreaType areaType) => ByArea.ContainsKey(areaType);

    private Dictionary<AreaType, StatType> Build()
    {
        var byArea = new Dictionary<AreaType, StatType>();
        foreach (var mapping in Mappings)
        {
            if (!byArea.TryAdd(mapping.AreaType, mapping.ProcessingSpeedStat))
                throw new InvalidOperationException($"The stats configuration maps {mapping.AreaType} twice");
        }

        return byArea;
    }

    /// <summary>One area and the stat that says how fast it works.</summary>
    public sealed record AreaStatMapping(AreaType AreaType, StatType ProcessingSpeedStat);
}
