using System.Text.Json.Serialization;
using Pyrelane.Game.GameClock;
using Pyrelane.Game.Operations;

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
