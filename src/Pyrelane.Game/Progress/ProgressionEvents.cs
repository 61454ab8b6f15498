using System.Globalization;
using Pyrelane.Game.Cities;

namespace Pyrelane.Game.Progress;

/// <summary>The steps of a player's progress that analytics hears of.</summary>
public enum ProgressionMilestoneEventType
{
    AreaExtended = 0,
    ComplexUnlocked = 1,
    FireStationUnlocked = 2,
    CityUnlocked = 3,
    FireEmergencyCompleted = 4,
    FireStationItemsUpgradeCount = 5,
    EventCityMilestoneCompleted = 6,
    SeasonPassMilestoneCompleted = 7,
    SeasonPassMilestoneCollected = 8,
    SeasonPointsEarned = 9,
}

/// <summary>A step of progress with the context it happened in; both are fixed when it is made.</summary>
public interface IProgressionMilestoneEvent
{
    ProgressionMilestoneEventType EventType { get; }

    IReadOnlyDictionary<string, string> Context { get; }
}

/// <summary>A marketing threshold, known to the outside services by its name alone.</summary>
public interface IMarketingProgressionMilestoneEvent
{
    string EventName { get; }
}

/// <summary>A city was bought; its context is the city alone.</summary>
public sealed class CityUnlockProgressionEvent(CityId cityId) : IProgressionMilestoneEvent
{
    public ProgressionMilestoneEventType EventType => ProgressionMilestoneEventType.CityUnlocked;

    public IReadOnlyDictionary<string, string> Context { get; } = new Dictionary<string, string> { ["CityId"] = Name(cityId) };

    /// <summary>A city's member name, or its number when it has none.</summary>
    public static string Name(CityId cityId) =>
        Enum.IsDefined(cityId) ? cityId.ToString() : ((int)cityId).ToString(CultureInfo.InvariantCulture);
}

/// <summary>The total of item upgrades over all regular cities reached a reported threshold.</summary>
public sealed class TotalItemUpgradeCountMarketingProgressionEvent(int totalUpgrades) : IMarketingProgressionMilestoneEvent
{
    /// <summary>The totals that are reported.</summary>
    public static readonly IReadOnlyList<int> Thresholds = [25, 50, 100, 200, 1000];

    public string EventName { get; } = string.Create(CultureInfo.InvariantCulture, $"total_upgrades_{totalUpgrades}");
}

/// <summary>Another ten item upgrades were bought.</summary>
public sealed class BatchItemUpgradesMarketingProgressionEvent : IMarketingProgressionMilestoneEvent
{
    public string EventName => "additional_upgrades_10";
}

/// <summary>A station's highest area level rose.</summary>
public sealed class MaxAreaLevelUpdatedMarketingProgressionEvent(int fireStationId, int maxAreaLevel) : IMarketingProgressionMilestoneEvent
{
    public string EventName { get; } = string.Create(CultureInfo.InvariantCulture, $"fs{fireStationId}_maxAreaLevel_{maxAreaLevel}");
}

/// <summary>A count of rewarded ads watched, named with at least three digits.</summary>
public sealed class AdWatchedMarketingEvent(int adsWatched)
{
    public string EventName { get; } = string.Create(CultureInfo.InvariantCulture, $"ads_watched_{adsWatched:000}");
}
