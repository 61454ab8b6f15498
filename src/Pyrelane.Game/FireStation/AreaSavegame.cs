/*
 * Carries one area's saved progress as plain mutable data; a new instance has no items, level 0,
 * and the zero states NotUpgrading and Locked.
 */
using System.Text.Json.Serialization;
using Pyrelane.Game.GameClock;

namespace Pyrelane.Game.FireStation;

/// <summary>One area: its items, expansion and unlock.</summary>
public sealed class AreaSavegame
{
    [JsonPropertyOrder(0)]
    public List<UpgradeableItemSavegame> Items { get; set; } = [];

    [JsonPropertyOrder(1)]
    public AreaUpgradeState UpgradeState { get; set; }

    [JsonPropertyOrder(2)]
    public int Level { get; set; }

    [JsonPropertyOrder(3)]
    public SerializableTimestamp ConstructionStarted { get; set; } = new();

    [JsonPropertyOrder(4)]
    public AreaUnlockState UnlockState { get; set; }
}
