using System.Text.Json.Serialization;
using Pyrelane.Game.Objectives;

namespace Pyrelane.Game.EventCities;

/// <summary>The look, scene and tables of an event city; 0 means no theme.</summary>
public enum EventTheme
{
    TropicalCity = 1,
    ArcticCity = 2,
}

/// <summary>The reward rotation of an event's milestones, rewards and badges.</summary>
public enum EventRewardVariant
{
    Variant1 = 1,
    Variant2 = 2,
    Variant3 = 3,
}

/// <summary>The once-per-event triggers of the whole-event boost offer.</summary>
public enum OccursOncePerEventKey
{
    SecondStationBoostOfferTriggered = 1,
    ThirdStationBoostOfferTriggered = 2,
    TimeRemainingBoostOfferTriggered = 3,
}

/// <summary>The current event city and every stored event, keyed by event id.</summary>
public sealed class EventCityPoolSavegame
{
    [JsonPropertyOrder(0)]
    public string? CurrentEventCityId { get; set; } = "";

    [JsonPropertyOrder(1)]
    public Dictionary<string, EventCitySavegame> EventCities { get; set; } = [];
}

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

/// <summary>An event's identity, look and schedule as the backend announced it.</summary>
public sealed class EventCityMetaSavegame
{
    [JsonPropertyOrder(0)]
    public string? Id { get; set; }

    [JsonPropertyOrder(1)]
    public int Version { get; set; }

    [JsonPropertyOrder(2)]
    public bool IsLocal { get; set; }

    [JsonPropertyOrder(3)]
    public EventTheme Theme { get; set; }

    [JsonPropertyOrder(4)]
    public EventRewardVariant RewardVariant { get; set; }

    [JsonPropertyOrder(5)]
    public DateTime AnnounceAtUtc { get; set; }

    [JsonPropertyOrder(6)]
    public DateTime StartAtUtc { get; set; }

    [JsonPropertyOrder(7)]
    public DateTime EndAtUtc { get; set; }

    [JsonPropertyOrder(8)]
    public int EliteBadgeTimeLimitInSeconds { get; set; }
}

/// <summary>The once-flags of one event that are set.</summary>
public sealed class OccursOncePerEventSavegame
{
    public List<OccursOncePerEventKey> Keys { get; set; } = [];
}
