using System.Numerics;
using Pyrelane.Art.Icons;

namespace Pyrelane.Game.Economy.StreetEvents;

/// <summary>How often street events come up, when they go again unattended, and what a tap pays.</summary>
public interface IClickableEventsConfig
{
    double SecondsUntilFirstSpawn { get; }

    double SpawnIntervalSeconds { get; }

    int MaxActiveClickableEvents { get; }

    /// <summary>World distance from the floor under the screen's centre beyond which an event counts as left behind.</summary>
    float DespawnDistance { get; }

    double DespawnSeconds { get; }

    double InstantCashRewardMultiplierMinimum { get; }

    double InstantCashRewardMultiplierMaximum { get; }

    /// <exception cref="KeyNotFoundException">The kind has no settings.</exception>
    ClickableEventSettings GetSettings(ClickableEventType type);
}

/// <summary>The street events' tuning, its pictures per kind, and the spots of the city.</summary>
public sealed record ClickableEventsConfig(
    double SecondsUntilFirstSpawn,
    double SpawnIntervalSeconds,
    int MaxActiveClickableEvents,
    float DespawnDistance,
    double DespawnSeconds,
    double InstantCashRewardMultiplierMinimum,
    double InstantCashRewardMultiplierMaximum,
    IReadOnlyList<ClickableEventSettings> Settings,
    IReadOnlyList<ClickableEventSpot> Spots) : IClickableEventsConfig
{
    private Dictionary<ClickableEventType, ClickableEventSettings>? _byType;

    public ClickableEventSettings GetSettings(ClickableEventType type) => (_byType ??= Settings.ToDictionary(static s => s.Type))[type];

    /// <summary>
    /// One event every half minute after the first 20 s, at most two waiting, each paying a half to one and a half
    /// hours' profit; the spots stand along the streets round the station plots.
    /// </summary>
    public static ClickableEventsConfig Shipped { get; } = new(
        SecondsUntilFirstSpawn: 20,
        SpawnIntervalSeconds: 30,
        MaxActiveClickableEvents: 2,
        DespawnDistance: 30,
        DespawnSeconds: 20,
        InstantCashRewardMultiplierMinimum: 0.5,
        InstantCashRewardMultiplierMaximum: 1.5,
        [
            new(ClickableEventType.CatInTree, [IconName.StreetCat]),
            new(ClickableEventType.TreeOnFire, [IconName.Flame]),
            new(ClickableEventType.BrokenHydrant, [IconName.StreetHydrant, IconName.Drop]),
        ],
        [
            new(ClickableEventType.CatInTree, new Vector3(-9, 0, 7)),
            new(ClickableEventType.BrokenHydrant, new Vector3(8, 0, -6)),
            new(ClickableEventType.TreeOnFire, new Vector3(11, 0, 9)),
            new(ClickableEventType.CatInTree, new Vector3(-12, 0, -10)),
            new(ClickableEventType.BrokenHydrant, new Vector3(3, 0, 13)),
        ]);
}
