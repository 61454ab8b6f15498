using System.Reactive.Concurrency;
using Pyrelane.Foundation.Logging;
using Pyrelane.Game.Analytics;
using Pyrelane.Game.Analytics.Transactions;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.Shell.Time;

namespace Pyrelane.Game.FireStation.Unlock;

/// <summary>What every timed unlock reads and pays through, from the level scope.</summary>
public sealed class UnlockServices(
    ICashPersistence cash,
    ITimeService timeService,
    IScheduler scheduler,
    IMVPLogger logger,
    ISyncedCountdownTimerFactory timers,
    IUnlockTimeSkipCostProvider skipCost,
    IEconomyTransactionPayloadFactory payloads,
    ICityContextProvider cityContext)
{
    public ICashPersistence Cash { get; } = cash;

    public ITimeService TimeService { get; } = timeService;

    public IScheduler Scheduler { get; } = scheduler;

    public IMVPLogger Logger { get; } = logger;

    public ISyncedCountdownTimerFactory Timers { get; } = timers;

    public IUnlockTimeSkipCostProvider SkipCost { get; } = skipCost;

    public IEconomyTransactionPayloadFactory Payloads { get; } = payloads;

    /// <summary>Read when a payload is built, so it names the city in which the gems were paid.</summary>
    public ICityContextProvider CityContext { get; } = cityContext;
}
