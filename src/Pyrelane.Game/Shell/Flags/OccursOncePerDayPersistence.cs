using System.Reactive.Concurrency;
using System.Reactive.Linq;
using Pyrelane.Foundation.Dispatch;
using Pyrelane.Foundation.Lifetimes;

namespace Pyrelane.Game.Shell.Flags;

/// <summary>The once-per-day flags.</summary>
public interface IOccursOncePerDayPersistence : IOccursOncePersistence<OccursOncePerDayTrigger>;

/// <summary>
/// Clears every once-per-day flag on the first start, pause or resume on another UTC date than the last clearing; a
/// clock set back to an earlier date counts as another date too.
/// </summary>
public sealed class OccursOncePerDayPersistence : OccursOncePersistence<OccursOncePerDayTrigger>, IOccursOncePerDayPersistence
{
    private readonly OccursOncePerDaySavegame _savegame;
    private readonly IScheduler _scheduler;

    public OccursOncePerDayPersistence(
        OccursOncePerDaySavegame savegame, IDispatcher dispatcher, IScheduler scheduler, IDisposer disposer)
        : base(savegame, disposer)
    {
        _savegame = savegame;
        _scheduler = scheduler;
        dispatcher.OnApplicationPause().StartWith(false).Subscribe(_ =>
        {
            if (_savegame.LastResetDate.Date != Today)
                Reset();
        }).AddTo(disposer);
    }

    public override void Reset()
    {
        base.Reset();
        _savegame.LastResetDate = Today;
    }

    private DateTime Today => _scheduler.Now.UtcDateTime.Date;
}
