using System.Text.Json.Serialization;

namespace Pyrelane.Game.Operations;

/// <summary>The staff of one area and how many crews are in each activity.</summary>
public sealed class StaffSavegame
{
    [JsonPropertyOrder(0)]
    public int StaffAmount { get; set; }

    [JsonPropertyOrder(1)]
    public Dictionary<EmergencyStaffActivity, int> CrewCountByActivity { get; set; } = [];
}
