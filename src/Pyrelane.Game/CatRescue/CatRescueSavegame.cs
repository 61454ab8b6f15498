using System.Text.Json.Serialization;
using Pyrelane.Game.Cities;

namespace Pyrelane.Game.CatRescue;

/// <summary>Per city: cats collected, the cash pot and whether it was paid out.</summary>
public sealed class CatRescueSavegame
{
    [JsonPropertyOrder(0)]
    public Dictionary<CityId, int> CollectedCatAmount { get; set; } = [];

    [JsonPropertyOrder(1)]
    public Dictionary<CityId, double> RewardAmount { get; set; } = [];

    [JsonPropertyOrder(2)]
    public Dictionary<CityId, bool> ReceivedReward { get; set; } = [];
}
