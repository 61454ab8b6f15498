using System.Globalization;
using Pyrelane.Game.Analytics;
using Pyrelane.Game.Cities;
using Pyrelane.Game.FireStation;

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

/// <summary>A progression step with its context fixed at creation.</summary>
public abstract class ProgressionMilestoneEvent(ProgressionMilestoneEventType eventType, IReadOnlyDictionary<string, string> context)
    : IProgressionMilestoneEvent
{
    public ProgressionMilestoneEventType EventType { get; } = eventType;

    public IReadOnlyDictionary<string, string> Context { get; } = context;

    protected static string Number(long value) => value.ToString(CultureInfo.InvariantCulture);
}

/// <summary>A city was bought; its context is the city alone.</summary>
public sealed class CityUnlockProgressionEvent(CityId cityId)
    : ProgressionMilestoneEvent(ProgressionMilestoneEventType.CityUnlocked, new PayloadContextFactory().CreateCitySourceContext(cityId));

/// <summary>An area reached a new level.</summary>
public sealed class AreaExtendedProgressionEvent(IReadOnlyDictionary<string, string> areaContext, int areaLevel)
    : ProgressionMilestoneEvent(ProgressionMilestoneEventType.AreaExtended, With(areaContext, "AreaLevel", areaLevel))
{
    private static Dictionary<string, string> With(IReadOnlyDictionary<string, string> context, string key, int value) =>
        new(context) { [key] = Number(value) };

    /// <summary>Takes the area's context from where the player is now.</summary>
    public sealed class Factory(ICityContextProvider city, IPayloadContextFactory contexts)
    {
        public AreaExtendedProgressionEvent Create(AreaId areaId, int areaLevel) => new(
            contexts.CreateAreaSourceContext(city.GetCurrentCitySourceContext(), areaId.FireStationId, areaId.AreaType), areaLevel);
    }
}

/// <summary>An area complex finished its unlock.</summary>
public sealed class ComplexUnlockedProgressionEvent(IReadOnlyDictionary<string, string> stationContext, AreaComplexType complexType)
    : ProgressionMilestoneEvent(
        ProgressionMilestoneEventType.ComplexUnlocked,
        new Dictionary<string, string>(stationContext) { ["ComplexType"] = PayloadContextFactory.Name(complexType) })
{
    /// <inheritdoc cref="AreaExtendedProgressionEvent.Factory"/>
    public sealed class Factory(ICityContextProvider city, IPayloadContextFactory contexts)
    {
        public ComplexUnlockedProgressionEvent Create(int fireStationId, AreaComplexType complexType) => new(
            contexts.CreateFireStationSourceContext(city.GetCurrentCitySourceContext(), fireStationId), complexType);
    }
}

/// <summary>A fire station finished its unlock.</summary>
public sealed class FireStationUnlockProgressionEvent(IReadOnlyDictionary<string, string> stationContext)
    : ProgressionMilestoneEvent(ProgressionMilestoneEventType.FireStationUnlocked, stationContext)
{
    /// <inheritdoc cref="AreaExtendedProgressionEvent.Factory"/>
    public sealed class Factory(ICityContextProvider city, IPayloadContextFactory contexts)
    {
        public FireStationUnlockProgressionEvent Create(int fireStationId) =>
            new(contexts.CreateFireStationSourceContext(city.GetCurrentCitySourceContext(), fireStationId));
    }
}

/// <summary>The sum of a station's item levels reached a reported count.</summary>
public sealed class FireStationItemsUpgradesCountEvent(IReadOnlyDictionary<string, string> stationContext, int upgradesCount)
    : ProgressionMilestoneEvent(
        ProgressionMilestoneEventType.FireStationItemsUpgradeCount,
        new Dictionary<string, string>(stationContext) { ["UpgradesCount"] = Number(upgradesCount) })
{
    /// <inheritdoc cref="AreaExtendedProgressionEvent.Factory"/>
    public sealed class Factory(ICityContextProvider city, IPayloadContextFactory contexts)
    {
        public FireStationItemsUpgradesCountEvent Create(int fireStationId, int upgradesCount) =>
            new(contexts.CreateFireStationSourceContext(city.GetCurrentCitySourceContext(), fireStationId), upgradesCount);
    }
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
