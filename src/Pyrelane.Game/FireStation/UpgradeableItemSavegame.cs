using System.Text.Json.Serialization;

namespace Pyrelane.Game.FireStation;

/// <summary>One upgradeable item; a level above 0 means it is bought.</summary>
public sealed class UpgradeableItemSavegame
{
    [JsonPropertyOrder(0)]
    public int ItemId { get; set; }

    [JsonPropertyOrder(1)]
    public int Level { get; set; }
}
