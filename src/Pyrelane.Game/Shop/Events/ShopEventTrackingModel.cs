using System.Reactive;
using System.Reactive.Concurrency;
using System.Reactive.Linq;
using Pyrelane.Foundation.Frames;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Services.LiveOps.RemoteContent;

namespace Pyrelane.Game.Shop.Events;

/// <summary>The sale of one theme running now, and how long the latest running one has left.</summary>
public interface IShopEventTrackingModel
{
    ShopEventTheme Theme { get; }

    IReadOnlyReactiveProperty<IOptional<IRemoteEvent<IShopEventAppearance>>> CurrentEvent { get; }

    /// <summary>
    /// Seconds to the end of the latest sale that was current, from the first one-second tick on; negative once it has
    /// ended. Empty until a sale has been current.
    /// </summary>
    IReadOnlyReactiveProperty<IOptional<double>> TimeRemaining { get; }
}

/// <summary>
/// Chooses the unfinished sale of its theme that starts first, and calls it current once it has started. It chooses
/// again whenever the scheduled sales change and at that sale's start or end, so a sale inside a longer one of the
/// same theme is never current.
/// </summary>
public sealed class ShopEventTrackingModel : IShopEventTrackingModel
{
    private static readonly TimeSpan _tick = TimeSpan.FromSeconds(1);
    private readonly IBackendShopEventsProvider _events;
    private readonly IScheduler _scheduler;
    private readonly ICustomLifecycle _tracking;
    private readonly Subject<Unit> _refresh;
    private readonly ReactiveProperty<IOptional<IRemoteEvent<IShopEventAppearance>>> _current;

    public ShopEventTrackingModel(ShopEventTheme theme, IBackendShopEventsProvider events, IScheduler scheduler, IDisposer disposer)
    {
        Theme = theme;
        _events = events;
        _scheduler = scheduler;
        _tracking = CustomLifecycle.Create(disposer);
        _refresh = new Subject<Unit>().AddTo(disposer);
        _current = new ReactiveProperty<IOptional<IRemoteEvent<IShopEventAppearance>>>(Optional.Empty<IRemoteEvent<IShopEventAppearance>>())
            .AddTo(disposer);
        _current.Value = SelectActiveEvent();
        events.OnEventsChanged.Select(static _ => Unit.Default).Merge(_refresh).Subscribe(_ => _current.Value = SelectActiveEvent())
            .AddTo(disposer);
        var ticks = new ReactiveProperty<long>(0).AddTo(disposer);
        scheduler.ScheduleRepeating(_tick, _tick, () => ticks.Value++).AddTo(disposer);
        var latest = _current.Where(static c => c.IsPresent).Select(static c => c.ValueOr(default(IRemoteEvent<IShopEventAppearance>)!));
        TimeRemaining = latest.CombineLatest(ticks.Where(static t => t > 0), (e, _) => Optional.Of((e.EndAt.ToUniversalTime() - Now).TotalSeconds))
            .ToReadOnlyReactiveProperty(Optional.Empty<double>()).AddTo(disposer);
    }

    public ShopEventTheme Theme { get; }

    public IReadOnlyReactiveProperty<IOptional<IRemoteEvent<IShopEventAppearance>>> CurrentEvent => _current;

    public IReadOnlyReactiveProperty<IOptional<double>> TimeRemaining { get; }

    private DateTime Now => _scheduler.Now.UtcDateTime;

    /// <summary>Chooses again at once.</summary>
    public void ForceRefresh() => _refresh.OnNext(Unit.Default);

    private IOptional<IRemoteEvent<IShopEventAppearance>> SelectActiveEvent()
    {
        _tracking.Reset();
        var candidate = _events.GetAllRelevantEvents(Theme).FirstOrDefault();
        if (candidate is null)
            return Optional.Empty<IRemoteEvent<IShopEventAppearance>>();
        var now = Now;
        var started = now >= candidate.StartAt.ToUniversalTime();
        var due = (started ? candidate.EndAt : candidate.StartAt).ToUniversalTime() - now;
        _scheduler.Schedule(due, ForceRefresh).AddTo(_tracking);
        return started ? Optional.Of(candidate) : Optional.Empty<IRemoteEvent<IShopEventAppearance>>();
    }

    /// <summary>Makes the model of a theme.</summary>
    public sealed class Factory(IScheduler scheduler, IDisposer disposer)
    {
        public IShopEventTrackingModel Create(ShopEventTheme theme, IBackendShopEventsProvider events) =>
            new ShopEventTrackingModel(theme, events, scheduler, disposer);
    }
}
