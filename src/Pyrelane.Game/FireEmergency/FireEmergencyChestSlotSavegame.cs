using System.Text.Json.Serialization;

namespace Pyrelane.Game.FireEmergency;

/// <summary>One reward-chest slot; a negative chest id means the slot is empty.</summary>
public sealed class FireEmergencyChestSlotSavegame
{
    public const int NoChestId = -1;

    [JsonPropertyOrder(0)]
    public int ChestId { get; set; } = NoChestId;

    [JsonPropertyOrder(1)]
    public FireEmergencyChestSlotUnlockState UnlockState { get; set; }

    [JsonPropertyOrder(2)]
    public DateTime UnlockStartedTimestamp { get; set; }

    [JsonPropertyOrder(3)]
    public bool IsQueued { get; set; }
}
