using System.Reactive.Concurrency;
using Pyrelane.Game.GameClock;

namespace Pyrelane.Game.Economy;

/// <summary>A city's stored idle income: the offline seconds not yet collected and when the city was last live.</summary>
public interface IIdlePersistence
{
    long OfflineSeconds { get; set; }

    DateTime LastIdleCollectedTimeStamp { get; }

    /// <summary>Stamps the record with now, unless it holds a later moment: the stamp never moves back.</summary>
    void ResetLastIdleCollectedTimeStamp();
}

/// <summary>Reads and writes the city's idle record directly, so every save holds the current values.</summary>
public sealed class IdlePersistence(IdleSavegame savegame, IScheduler scheduler) : IIdlePersistence
{
    public long OfflineSeconds
    {
        get => savegame.OfflineSeconds;
        set => savegame.OfflineSeconds = value;
    }

    public DateTime LastIdleCollectedTimeStamp => DateTime.SpecifyKind(savegame.LastIdleCollectedTimeStamp.Time, DateTimeKind.Utc);

    public void ResetLastIdleCollectedTimeStamp() =>
        savegame.LastIdleCollectedTimeStamp = SerializableTimestamp.Forward(savegame.LastIdleCollectedTimeStamp, scheduler.Now.UtcDateTime);

    /// <summary>Opens the idle record of a city.</summary>
    public interface IFactory
    {
        IIdlePersistence Create(IdleSavegame savegame);
    }

    /// <inheritdoc cref="IFactory"/>
    public sealed class Factory(IScheduler scheduler) : IFactory
    {
        public IIdlePersistence Create(IdleSavegame savegame) => new IdlePersistence(savegame, scheduler);
    }
}
