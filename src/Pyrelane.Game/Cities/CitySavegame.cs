using System.Text.Json.Serialization;
using Pyrelane.Game.Economy;
using Pyrelane.Game.FireStation;

namespace Pyrelane.Game.Cities;

/// <summary>One unlocked city: its stations, ad boost, idle income and timed boosts.</summary>
public sealed class CitySavegame
{
    [JsonPropertyOrder(0)]
    public Dictionary<int, FireStationSavegame> FireStations { get; set; } = [];

    [JsonPropertyOrder(1)]
    public AdBoostSavegame AdBoost { get; set; } = new();

    [JsonPropertyOrder(2)]
    public IdleSavegame IdleSavegame { get; set; } = new();

    [JsonPropertyOrder(3)]
    public TimedBoostPoolSavegame TimedBoostPoolSavegame { get; set; } = new();
}
