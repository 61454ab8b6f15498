namespace Pyrelane.Game.Economy.Offline;

/// <summary>The idle settings: what share of the time away is offered, and the shortest and longest absences that count.</summary>
public interface IIdleCashConfig
{
    float IdleFactor { get; }

    long BaseMaxIdleTimeSeconds { get; }

    /// <summary>Offline time, with what is stored already, must exceed this to count.</summary>
    long MinIdleTime { get; }

    /// <summary>The shortest absence that still counts while a video plays.</summary>
    long OfflineThreshold { get; }
}

/// <summary>Half of the earnings of at most two hours away; absences of five seconds or less are dropped.</summary>
public sealed class IdleCashConfig : IIdleCashConfig
{
    public float IdleFactor { get; init; } = 0.5f;

    public long BaseMaxIdleTimeSeconds { get; init; } = 7200;

    public long MinIdleTime { get; init; } = 5;

    public long OfflineThreshold { get; init; } = 900;
}

/// <summary>
/// What an offer holds: the amount (negative when wages outweigh income) and the stored seconds, uncapped. Each offer
/// is its own object, so two offers of the same figures are still two offers, each paid once.
/// </summary>
public sealed class IdleCashCollectData(double idleCash, long idleTime)
{
    public double IdleCash { get; } = idleCash;

    public long IdleTime { get; } = idleTime;
}

/// <summary>What a doubled collect paid: the offer and its multiplier.</summary>
public sealed record IdleCashGainedData(double IdleCash, double Multiplier);
