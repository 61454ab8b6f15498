using System.Text.Json.Serialization;
using Pyrelane.Game.Cities;

namespace Pyrelane.Game.CatRescue;

/// <summary>The cat rescue's own clock: the recorded time zone and, per city, its daily cycle in local ticks.</summary>
public sealed class TimeSavegame
{
    public const int NoTimeZone = -1;

    [JsonPropertyOrder(0)]
    public int CurrentTimeZone { get; set; } = NoTimeZone;

    [JsonPropertyOrder(1)]
    public Dictionary<CityId, long> SessionFirstStartGameTimestamp { get; set; } = [];

    [JsonPropertyOrder(2)]
    public Dictionary<CityId, long> SessionCompletedEventTimestamp { get; set; } = [];

    [JsonPropertyOrder(3)]
    public Dictionary<CityId, long> SessionEndGameTimestamp { get; set; } = [];

    [JsonPropertyOrder(4)]
    public Dictionary<CityId, int> SessionCount { get; set; } = [];

    /// <summary>Seconds, not ticks.</summary>
    [JsonPropertyOrder(5)]
    public Dictionary<CityId, long> SessionInEventTimestamp { get; set; } = [];

    [JsonPropertyOrder(6)]
    public Dictionary<CityId, long> SessionStartGameTimestamp { get; set; } = [];
}
