using System.Text.Json.Serialization;

namespace Pyrelane.Game.EventCities;

/// <summary>The current event city and every stored event, keyed by event id.</summary>
public sealed class EventCityPoolSavegame
{
    [JsonPropertyOrder(0)]
    public string? CurrentEventCityId { get; set; } = "";

    [JsonPropertyOrder(1)]
    public Dictionary<string, EventCitySavegame> EventCities { get; set; } = [];
}
