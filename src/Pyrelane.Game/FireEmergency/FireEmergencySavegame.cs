using System.Text.Json.Serialization;

namespace Pyrelane.Game.FireEmergency;

/// <summary>
/// The daily fire emergency: level, medals, difficulty, last reset, chest slots, chosen captains, and the chest of a
/// won level that has not reached a slot yet (negative when there is none).
/// </summary>
public sealed class FireEmergencySavegame
{
    [JsonPropertyOrder(0)]
    public int CurrentLevel { get; set; }

    [JsonPropertyOrder(1)]
    public int MedalCount { get; set; }

    [JsonPropertyOrder(2)]
    public int DifficultyLevel { get; set; }

    [JsonPropertyOrder(3)]
    public DateTime LastResetDate { get; set; }

    [JsonPropertyOrder(4)]
    public List<FireEmergencyChestSlotSavegame> ChestSlots { get; set; } = [];

    [JsonPropertyOrder(5)]
    public List<int> Captains { get; set; } = [];

    [JsonPropertyOrder(6)]
    public int PendingRewardChestId { get; set; } = FireEmergencyChestSlotSavegame.NoChestId;
}
