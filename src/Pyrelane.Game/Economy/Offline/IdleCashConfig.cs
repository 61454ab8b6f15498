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
