using System.Text.Json.Serialization;
using Pyrelane.Game.Operations;
using Pyrelane.Game.Persistence.Documents;

namespace Pyrelane.Game.FireStation;

/// <summary>One fire station: its areas, staff, complexes, unlock and incidents.</summary>
public sealed class FireStationSavegame
{
    /// <summary>Keyed by the area type's number.</summary>
    [JsonPropertyOrder(0)]
    public Dictionary<int, AreaSavegame> Areas { get; set; } = [];

    /// <summary>Keyed by the area type's number.</summary>
    [JsonPropertyOrder(1)]
    public Dictionary<int, StaffSavegame> Staff { get; set; } = [];

    /// <summary>Keyed by complex id.</summary>
    [JsonPropertyOrder(2)]
    public Dictionary<int, AreaComplexSavegame> Complexes { get; set; } = [];

    [JsonPropertyOrder(3)]
    public AreaUnlockState UnlockState { get; set; }

    [JsonPropertyOrder(4)]
    public SerializableTimestamp UnlockStartedTimestamp { get; set; } = new();

    [JsonPropertyOrder(5)]
    public IncidentsPoolSavegame IncidentsPoolSavegame { get; set; } = new();
}

/// <summary>One area: its items, expansion and unlock.</summary>
public sealed class AreaSavegame
{
    [JsonPropertyOrder(0)]
    public List<UpgradeableItemSavegame> Items { get; set; } = [];

    [JsonPropertyOrder(1)]
    public AreaUpgradeState UpgradeState { get; set; }

    [JsonPropertyOrder(2)]
    public int Level { get; set; }

    [JsonPropertyOrder(3)]
    public SerializableTimestamp ConstructionStarted { get; set; } = new();

    [JsonPropertyOrder(4)]
    public AreaUnlockState UnlockState { get; set; }
}

/// <summary>One upgradeable item; a level above 0 means it is bought.</summary>
public sealed class UpgradeableItemSavegame
{
    [JsonPropertyOrder(0)]
    public int ItemId { get; set; }

    [JsonPropertyOrder(1)]
    public int Level { get; set; }
}

/// <summary>The kinds of area complex.</summary>
public enum AreaComplexType
{
    AmbulanceComplex = 0,
}

/// <summary>One area complex's unlock.</summary>
public sealed class AreaComplexSavegame
{
    [JsonPropertyOrder(0)]
    public AreaUnlockState UnlockState { get; set; }

    [JsonPropertyOrder(1)]
    public SerializableTimestamp UnlockStartedTimestamp { get; set; } = new();
}
