using System.Text.Json.Serialization;

namespace Pyrelane.Game.Cities;

/// <summary>The city to load and one record per unlocked city, keyed by the city id's number.</summary>
public sealed class CityCollectionSavegame
{
    [JsonPropertyOrder(0)]
    public int CurrentCityId { get; set; }

    [JsonPropertyOrder(1)]
    public Dictionary<int, CitySavegame> Cities { get; set; } = [];
}
