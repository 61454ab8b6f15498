using System.Reactive.Concurrency;
using Pyrelane.Foundation.Dispatch;
using Pyrelane.Foundation.Frames;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Services.LiveOps.ServerClock;

namespace Pyrelane.Game.EventCities.Decision;

/// <summary>
/// Chooses the current event city among the stored ones and writes its id into the pool. A joined event stays current
/// until its end is seen; one not joined becomes current only while both the device and the server clock lie between
/// its announcement and its end, and gives way when the device clock reaches its end. The earliest-starting candidate
/// is tested every second; setting the device clock back, and every trip to the background and back, chooses again.
/// </summary>
public sealed class ActiveEventCityDecisionModel : IActiveEventDecisionModel, IInitializable
{
    private static readonly TimeSpan _tick = TimeSpan.FromSeconds(1);
    private readonly ReactiveProperty<bool> _isEnabled = new(true);
    private readonly ReactiveProperty<IEventCityPersistence?> _activeEvent = new(null);
    private readonly IEventCityPersistencePool _pool;
    private readonly IServerTimeProvider _serverTime;
    private readonly IDispatcher _dispatcher;
    private readonly IScheduler _scheduler;
    private readonly IDisposer _disposer;
    private readonly ICustomLifecycle _activeEventLifecycle;
    private readonly ICustomLifecycle _enabledLifecycle;

    public ActiveEventCityDecisionModel(
        IEventCityPersistencePool pool, IServerTimeProvider serverTime, IDispatcher dispatcher, IScheduler scheduler, IDisposer disposer)
    {
        _pool = pool;
        _serverTime = serverTime;
        _dispatcher = dispatcher;
        _scheduler = scheduler;
        _disposer = disposer;
        _isEnabled.AddTo(disposer);
        _activeEvent.AddTo(disposer);
        _activeEventLifecycle = CustomLifecycle.Create(disposer);
        _enabledLifecycle = CustomLifecycle.Create(disposer);
    }

    public void Initialize()
    {
        // A current id from the savegame that names no stored event is no current event.
        if (_pool.CurrentEventCityId.Value is { Length: > 0 } stored && _pool.GetEventCityById(stored) is null)
            _pool.CurrentEventCityId.Value = null;
        _isEnabled.Subscribe(enabled =>
        {
            _enabledLifecycle.Reset();
            if (enabled)
                Enable();
            else
                SetActiveEventToNull();
        }).AddTo(_disposer);
    }

    public void SetEnabled(bool enabled) => _isEnabled.Value = enabled;

    private DateTime DeviceNow => _scheduler.Now.UtcDateTime;

    private void Enable()
    {
        var owner = _enabledLifecycle;
        _pool.EventCities.ObserveCountChanged(notifyCurrentCount: true).Subscribe(_ => OnStoreOrActiveChanged()).AddTo(owner);
        _activeEvent.Subscribe(_ => OnStoreOrActiveChanged()).AddTo(owner);
        var last = DeviceNow;
        void CheckClock()
        {
            var now = DeviceNow;
            var wentBack = now < last;
            last = now;
            if (wentBack)
                UpdateNextEvent();
        }

        CheckClock();
        _scheduler.ScheduleRepeating(_tick, _tick, CheckClock).AddTo(owner);
        _dispatcher.OnApplicationPause().Subscribe(_ => UpdateNextEvent()).AddTo(owner);
        // Disabling (or the scope's end) stops the candidate and finish watchers too.
        System.Reactive.Disposables.Disposable.Create(_activeEventLifecycle.Reset).AddTo(owner);
    }

    private void OnStoreOrActiveChanged()
    {
        if (_activeEvent.Value is not { } active)
            UpdateNextEvent();
        else if (active.MetaPersistence.Id is not { } id || _pool.GetEventCityById(id) is null)
            SetActiveEventToNull();
    }

    private void UpdateNextEvent()
    {
        _activeEventLifecycle.Reset();
        var next = _pool.EventCities.Values.Where(IsCandidate).OrderBy(e => e.MetaPersistence.StartAtUtc).FirstOrDefault();
        if (next is null)
            return;
        void Test()
        {
            // A candidate that ended unseen (the clock jumped past it, or the server clock never let it in) would
            // otherwise hold back every later event.
            if (!IsCandidate(next))
                UpdateNextEvent();
            else if (IsActive(next))
                UpdateActiveEvent(next);
        }

        var lifecycle = _activeEventLifecycle;
        _scheduler.ScheduleRepeating(_tick, _tick, Test).AddTo(lifecycle);
        Test();
    }

    private void UpdateActiveEvent(IEventCityPersistence nextEvent)
    {
        _activeEventLifecycle.Reset();
        _activeEvent.Value = nextEvent;
        _pool.CurrentEventCityId.Value = nextEvent.MetaPersistence.Id;
        void Check()
        {
            if (ShouldFinish(nextEvent))
                SetActiveEventToNull();
        }

        var lifecycle = _activeEventLifecycle;
        _scheduler.ScheduleRepeating(_tick, _tick, Check).AddTo(lifecycle);
        nextEvent.HasSeenEventEndedPopup.Subscribe(_ => Check()).AddTo(lifecycle);
    }

    private void SetActiveEventToNull()
    {
        _activeEventLifecycle.Reset();
        _pool.CurrentEventCityId.Value = null;
        _activeEvent.Value = null;
    }

    private bool IsJoined(IEventCityPersistence e) =>
        e.MetaPersistence.Id is { } id && _pool.GetEventCityById(id) is { } stored && stored.HasStartedEvent.Value;

    private static bool IsEnded(IEventCityPersistence e) => e.HasSeenEventEndedPopup.Value;

    private bool EndInFuture(IEventCityPersistence e) => DeviceNow < e.MetaPersistence.EndAtUtc;

    private static bool During(IEventCityPersistence e, DateTime now) =>
        e.MetaPersistence.AnnounceAtUtc <= now && now < e.MetaPersistence.EndAtUtc;

    private bool IsCandidate(IEventCityPersistence e) => !IsEnded(e) && (EndInFuture(e) || IsJoined(e));

    private bool IsActive(IEventCityPersistence e) =>
        !IsEnded(e) && (IsJoined(e) || (During(e, DeviceNow) && During(e, _serverTime.NowUtc.Value)));

    private bool ShouldFinish(IEventCityPersistence e) => IsEnded(e) || (!IsJoined(e) && !EndInFuture(e));
}
