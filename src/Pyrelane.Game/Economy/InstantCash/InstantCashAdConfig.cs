namespace Pyrelane.Game.Economy.InstantCash;

/// <summary>The instant-cash settings: the waits before and between offers, how long one stays, and how many hours it pays.</summary>
public interface IInstantCashAdConfig
{
    long GameStartCooldownInSeconds { get; }

    long ConsecutiveCooldownInSeconds { get; }

    long DisplayTimeInSeconds { get; }

    float GameHoursOfIncome { get; }
}

/// <summary>Two minutes after a city starts, then every five minutes, a minute-long offer of five hours' profit.</summary>
public sealed class InstantCashAdConfig : IInstantCashAdConfig
{
    public long GameStartCooldownInSeconds { get; init; } = 120;

    public long ConsecutiveCooldownInSeconds { get; init; } = 300;

    public long DisplayTimeInSeconds { get; init; } = 60;

    public float GameHoursOfIncome { get; init; } = 5;
}
