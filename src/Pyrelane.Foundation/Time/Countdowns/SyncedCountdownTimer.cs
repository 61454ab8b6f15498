using System.Reactive.Concurrency;
using Pyrelane.Foundation.Dispatch;
using Pyrelane.Foundation.Frames;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Foundation.Time.Virtual;

namespace Pyrelane.Foundation.Time.Countdowns;

/// <summary>A countdown between two stored instants, re-read from the clock so it goes on while the game is closed.</summary>
public interface ISyncedCountdownTimer
{
    /// <exception cref="VirtualTimeConversionException">No start is held, or it is not a wall-clock instant.</exception>
    DateTime StartTimestamp { get; }

    /// <exception cref="VirtualTimeConversionException">No end is held, or it is not a wall-clock instant.</exception>
    DateTime EndTimestamp { get; }

    /// <summary>How often the time left is re-read; taken at each start.</summary>
    TimeSpan RefreshInterval { get; set; }

    IReadOnlyReactiveProperty<double> SecondsLeft { get; }

    /// <summary>The last countdown reached its end while running.</summary>
    IReadOnlyReactiveProperty<bool> IsExpired { get; }

    IReadOnlyReactiveProperty<bool> IsRunning { get; }

    /// <summary>End minus start in seconds; 0 when no countdown is held.</summary>
    double TotalDurationSeconds { get; }

    /// <summary>Counts down from now to a UTC instant; wall-clock timers only.</summary>
    void StartFromNow(DateTime end);

    void StartFromNow(double seconds);

    void StartFromNow(long seconds);

    /// <summary>Counts down from <paramref name="start"/> to <paramref name="end"/>, both UTC; wall-clock timers only.</summary>
    void Start(DateTime start, DateTime end);

    /// <summary>Stops without expiring.</summary>
    void Cancel();
}

/// <summary>
/// A countdown between two instants of one virtual time line. After each start it shows the whole duration, then
/// re-reads the time left every <see cref="RefreshInterval"/> and at every return from the background, so a countdown
/// that ended while the game was away completes on the first frame back. At the end the time left becomes 0, then
/// <see cref="IsRunning"/> false, then <see cref="IsExpired"/> true; a listener may start the timer again from there.
/// </summary>
public sealed class SyncedCountdownTimer : ISyncedCountdownTimer, IDisposable
{
    private readonly IVirtualTimeProvider _provider;
    private readonly IScheduler _scheduler;
    private readonly IDispatcher _dispatcher;
    private readonly ReactiveProperty<bool> _isRunning = new(false);
    private readonly ReactiveProperty<bool> _isExpired = new(false);
    private readonly ReactiveProperty<double> _secondsLeft = new(0);
    private IVirtualTime? _startTime;
    private IVirtualTime? _endTime;
    private Countdown? _countdown;
    private bool _disposed;

    /// <summary>
    /// A timer that ends with <paramref name="disposer"/>, refreshed on <paramref name="scheduler"/> (an unscaled one,
    /// so the game's time scale does not slow the refresh). Without a provider it runs on the wall clock.
    /// </summary>
    public SyncedCountdownTimer(
        IScheduler scheduler, IDispatcher dispatcher, IDisposer disposer, IVirtualTimeProvider? virtualTimeProvider = null)
    {
        _scheduler = scheduler;
        _dispatcher = dispatcher;
        _provider = virtualTimeProvider ?? new SystemVirtualTimeProvider(scheduler);
        disposer.Add(this);
    }

    public IVirtualTime? StartTime => _startTime;

    public IVirtualTime? EndTime => _endTime;

    public TimeSpan RefreshInterval { get; set; } = WholeMilliseconds.FromSeconds(1.0 / 30);

    public IReadOnlyReactiveProperty<double> SecondsLeft => _secondsLeft;

    public IReadOnlyReactiveProperty<bool> IsExpired => _isExpired;

    public IReadOnlyReactiveProperty<bool> IsRunning => _isRunning;

    public double TotalDurationSeconds =>
        _startTime is null || _endTime is null ? 0 : _startTime.Diff(_endTime).TotalSeconds;

    public DateTime StartTimestamp => WallClock(_startTime);

    public DateTime EndTimestamp => WallClock(_endTime);

    public void StartFromNow(DateTime end) => Start(WallClockProvider().Now, new SystemVirtualTime(Utc(end)));

    public void StartFromNow(double seconds) => Start(_provider.Now, _provider.InSecondsFromNow(seconds));

    public void StartFromNow(long seconds) => StartFromNow((double)seconds);

    public void Start(DateTime start, DateTime end)
    {
        WallClockProvider();
        Start(new SystemVirtualTime(Utc(start)), new SystemVirtualTime(Utc(end)));
    }

    /// <summary>
    /// Counts down from <paramref name="startTime"/> to <paramref name="endTime"/>; the timer takes both over and
    /// disposes them when done. An end before the start changes nothing, and a countdown in progress goes on.
    /// </summary>
    /// <exception cref="VirtualTimeConversionException">Either instant is of another time line than the timer's.</exception>
    public void Start(IVirtualTime startTime, IVirtualTime endTime)
    {
        if (!_provider.IsCompatible(startTime) || !_provider.IsCompatible(endTime))
            throw new VirtualTimeConversionException();
        if (_disposed || startTime.Diff(endTime) < TimeSpan.Zero)
        {
            // Engine-time instants follow every frame until disposed; refused ones would do so for good.
            startTime.Dispose();
            endTime.Dispose();
            return;
        }

        ReleaseTimes();
        _startTime = startTime;
        _endTime = endTime;
        _isExpired.Value = false;
        _isRunning.Value = true;
        _countdown?.Dispose();
        _countdown = new Countdown(this);
        // The whole duration comes first, even for a start in the past; the refreshes then show the real time left.
        _secondsLeft.Value = startTime.Diff(endTime).TotalSeconds;
    }

    /// <summary>
    /// Stops the countdown and shows 0 left; <see cref="IsExpired"/> stays as it was. The instants are kept until the
    /// cancelled countdown passes its end, so <see cref="TotalDurationSeconds"/> still reports it until then.
    /// </summary>
    public void Cancel()
    {
        _isRunning.Value = false;
        _secondsLeft.Value = 0;
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        ReleaseTimes();
        _countdown?.Dispose();
        _countdown = null;
        _secondsLeft.Dispose();
        _isRunning.Dispose();
        _isExpired.Dispose();
    }

    private void ReleaseTimes()
    {
        _startTime?.Dispose();
        if (!ReferenceEquals(_endTime, _startTime))
            _endTime?.Dispose();
        _startTime = null;
        _endTime = null;
    }

    private SystemVirtualTimeProvider WallClockProvider() =>
        _provider as SystemVirtualTimeProvider ?? throw new VirtualTimeConversionException("This countdown runs on engine time.");

    private static DateTime WallClock(IVirtualTime? time) =>
        time is SystemVirtualTime wallClock ? wallClock.AbsoluteTime : throw new VirtualTimeConversionException();

    // A local time is converted; a date without a kind is taken as UTC, which is what stored instants are.
    private static DateTime Utc(DateTime time) =>
        time.Kind == DateTimeKind.Local ? time.ToUniversalTime() : DateTime.SpecifyKind(time, DateTimeKind.Utc);

    /// <summary>The triggers and completion of one start; a later start replaces it.</summary>
    private sealed class Countdown : IDisposable
    {
        private readonly SyncedCountdownTimer _timer;
        private readonly IDisposable _refresh;
        private readonly IDisposable _return;
        private bool _done;

        public Countdown(SyncedCountdownTimer timer)
        {
            _timer = timer;
            var period = timer.RefreshInterval;
            _refresh = timer._scheduler.ScheduleRepeating(period, period, Read);
            _return = timer._dispatcher.OnApplicationPauseLeave().Subscribe(_ => Read());
        }

        public void Dispose()
        {
            _done = true;
            _refresh.Dispose();
            _return.Dispose();
        }

        private bool IsCurrent => !_done && ReferenceEquals(_timer._countdown, this);

        private void Read()
        {
            if (!IsCurrent)
                return;
            var remaining = _timer._provider.RemainingUntil(_timer._endTime);
            if (remaining > TimeSpan.Zero)
            {
                if (_timer._isRunning.Value)
                    _timer._secondsLeft.Value = remaining.TotalSeconds;
                return;
            }

            Complete();
        }

        // Each write may reach a listener that starts the timer anew; from then on this countdown touches nothing.
        private void Complete()
        {
            var wasRunning = _timer._isRunning.Value;
            if (wasRunning)
                _timer._secondsLeft.Value = 0;
            if (!IsCurrent)
                return;
            Dispose();
            _timer._countdown = null;
            _timer.ReleaseTimes();
            _timer._isRunning.Value = false;
            if (wasRunning && _timer._countdown is null)
                _timer._isExpired.Value = true;
        }
    }
}
