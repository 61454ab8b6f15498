using System.Text.Json.Serialization;

namespace Pyrelane.Game.Operations;

/// <summary>The kinds of emergency call.</summary>
public enum IncidentType
{
    Fire = 0,
    Medical = 1,
}

/// <summary>Where an emergency call stands.</summary>
public enum IncidentStateType
{
    CallRinging = 0,
    CallProcessing = 1,
    WaitingForCrew = 2,
    Resolving = 3,
    CrewAssigned = 4,
    VehicleAssigned = 5,
}

/// <summary>What a crew is busy with.</summary>
public enum EmergencyStaffActivity
{
    Idle = 0,
    Equip = 1,
    Garage = 2,
    Unequip = 3,
    Cooldown = 4,
}

/// <summary>A station's open emergency calls.</summary>
public sealed class IncidentsPoolSavegame
{
    public List<IncidentsSavegame> Incidents { get; set; } = [];
}

/// <summary>Open calls of one type in one state.</summary>
public sealed class IncidentsSavegame
{
    [JsonPropertyOrder(0)]
    public IncidentType Type { get; set; }

    [JsonPropertyOrder(1)]
    public IncidentStateType IncidentState { get; set; }

    [JsonPropertyOrder(2)]
    public int Amount { get; set; }
}

/// <summary>The staff of one area and how many crews are in each activity.</summary>
public sealed class StaffSavegame
{
    [JsonPropertyOrder(0)]
    public int StaffAmount { get; set; }

    [JsonPropertyOrder(1)]
    public Dictionary<EmergencyStaffActivity, int> CrewCountByActivity { get; set; } = [];
}
