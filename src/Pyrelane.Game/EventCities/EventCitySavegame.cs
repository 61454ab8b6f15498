using System.Text.Json.Serialization;
using Pyrelane.Game.Objectives;

namespace Pyrelane.Game.EventCities;

/// <summary>One stored event: schedule, milestones, once-flags and the player's part in it.</summary>
public sealed class EventCitySavegame
{
    [JsonPropertyOrder(0)]
    public EventCityMetaSavegame EventCityMetaSavegame { get; set; } = new();

    [JsonPropertyOrder(1)]
    public ObjectivePoolSavegame MilestonePoolSavegame { get; set; } = new();

    [JsonPropertyOrder(2)]
    public OccursOncePerEventSavegame OccursOncePerEventSavegame { get; set; } = new();

    /// <summary>The minimum date-time means the player has not joined.</summary>
    [JsonPropertyOrder(3)]
    public DateTime BeganParticipatingAt { get; set; }

    [JsonPropertyOrder(4)]
    public bool HasSeenEventEndedPopup { get; set; }
}
