using System.Text.Json.Serialization;
using Pyrelane.Game.Cities;
using Pyrelane.Game.GameClock;
using Pyrelane.Game.Tasks.Actions;

namespace Pyrelane.Game.Tasks;

/// <summary>Collected tasks, every city's task slots, the city in use and a few stamps.</summary>
public sealed class TaskSavegame
{
    /// <summary>(city, ordered fire-station id, task id); stored as <c>Item1..3</c>.</summary>
    [JsonPropertyOrder(0)]
    public List<(CityId, int, int)> CompletedTasks { get; set; } = [];

    [JsonPropertyOrder(1)]
    public Dictionary<CityId, List<TaskActionSavegame>> ActiveTasks { get; set; } = [];

    /// <summary>0 names no city.</summary>
    [JsonPropertyOrder(2)]
    public CityId ActiveCityId { get; set; }

    [JsonPropertyOrder(3)]
    public SerializableTimestamp StartedTimestamp { get; set; } = new();

    [JsonPropertyOrder(4)]
    public long StartedPlaytimeTicks { get; set; }

    [JsonPropertyOrder(5)]
    public SerializableTimestamp CompletedTimestamp { get; set; } = new();

    [JsonPropertyOrder(6)]
    public long CompletedPlaytimeTicks { get; set; }
}
