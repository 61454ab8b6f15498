namespace Pyrelane.Game.CatRescue.Config;

/// <summary>When the daily cat rescue opens and closes, how many cats fill the pot, and when a city takes part.</summary>
public interface ICatRescueConfig
{
    /// <summary>The city's total of item upgrades from which it takes part.</summary>
    int MinTotalMainMapUpgrades { get; }

    int RequiredCatCollectionCount { get; }

    /// <summary>The factor the panel's video label names.</summary>
    int AdMultiplier { get; }

    /// <summary>The day's first start must come before this time of day to take part that day.</summary>
    TimeSpan MaxEventParticipationTime { get; }

    TimeSpan StartEventTime { get; }

    TimeSpan EndEventTime { get; }
}

/// <summary>
/// The cat rescue's settings, times of day as hours, minutes and seconds. The shipped window covers the whole local
/// day, so no day is lost to a player who starts late and no window runs over midnight, and the label's factor is
/// the one a finished video pays.
/// </summary>
public sealed record CatRescueConfig(
    int MinTotalMainMapUpgrades,
    int RequiredCatCollectionCount,
    int AdMultiplier,
    CatRescueConfig.Time MaxEventParticipation,
    CatRescueConfig.Time StartEvent,
    CatRescueConfig.Time EndEvent) : ICatRescueConfig
{
    public static CatRescueConfig Shipped { get; } = new(
        MinTotalMainMapUpgrades: 20,
        RequiredCatCollectionCount: 5,
        AdMultiplier: 5,
        MaxEventParticipation: new(23, 0, 0),
        StartEvent: new(0, 0, 0),
        EndEvent: new(23, 59, 59));

    public TimeSpan MaxEventParticipationTime => MaxEventParticipation.ToTimeSpan();

    public TimeSpan StartEventTime => StartEvent.ToTimeSpan();

    public TimeSpan EndEventTime => EndEvent.ToTimeSpan();

    /// <summary>A time of day.</summary>
    public sealed record Time(int Hour, int Minute, int Second)
    {
        public TimeSpan ToTimeSpan() => new(Hour, Minute, Second);
    }
}
