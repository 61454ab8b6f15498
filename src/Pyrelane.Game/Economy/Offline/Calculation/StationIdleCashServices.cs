/*
 * Groups the shared services FireStationIdleCashCalculator reads, so each station passes only its
 * own cash-flow bundle beside them.
 */
namespace Pyrelane.Game.Economy.Offline.Calculation;

/// <summary>What every station's idle figures read from the level scope.</summary>
public sealed class StationIdleCashServices(
    IIdleCashConfig config, IIdleCashOfflineSecondsModel offlineSeconds, ITimedBoostIdleCashModel timedBoosts,
    System.Reactive.Concurrency.IScheduler scheduler, GameClock.IGameTimeModel gameTime)
{
    /// <summary>
    /// Turns hourly wages into real seconds: 7200 an hour at 0.5 real seconds per game second costs
    /// 4.
    /// </summary>
    public GameClock.IGameTimeModel GameTime { get; } = gameTime;

    public IIdleCashConfig Config { get; } = config;

    public IIdleCashOfflineSecondsModel OfflineSeconds { get; } = offlineSeconds;

    public ITimedBoostIdleCashModel TimedBoosts { get; } = timedBoosts;

    public System.Reactive.Concurrency.IScheduler Scheduler { get; } = scheduler;
}
