using System.Reactive.Concurrency;
using Pyrelane.Game.Persistence.Documents;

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

/// <summary>A city's idle record: the offline seconds not yet collected and the last moment the city was known live.</summary>
public interface IIdlePersistence
{
    long OfflineSeconds { get; set; }

    DateTime LastIdleCollectedTimeStamp { get; }

    /// <summary>Stamps the record with now.</summary>
    void ResetLastIdleCollectedTimeStamp();
}

/// <summary>Reads and writes one city's idle record directly.</summary>
public sealed class IdlePersistence(IdleSavegame savegame, IScheduler scheduler) : IIdlePersistence
{
    public long OfflineSeconds
    {
        get => savegame.OfflineSeconds;
        set => savegame.OfflineSeconds = value;
    }

    public DateTime LastIdleCollectedTimeStamp => DateTime.SpecifyKind(savegame.LastIdleCollectedTimeStamp.Time, DateTimeKind.Utc);

    public void ResetLastIdleCollectedTimeStamp() =>
        savegame.LastIdleCollectedTimeStamp = SerializableTimestamp.Of(scheduler.Now.UtcDateTime);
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
