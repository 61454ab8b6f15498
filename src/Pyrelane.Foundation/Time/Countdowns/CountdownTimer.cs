using System.Reactive;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Foundation.Time.Countdowns;

/// <summary>A countdown on one time line that lives only while the game runs.</summary>
public interface ICountdownTimer : ICountdownTimerState
{
    /// <summary>Counts down from <paramref name="seconds"/>, starting over when running; 0 or less expires at once.</summary>
    void StartFromNow(double seconds);

    /// <summary>Stops and clears the countdown without expiring.</summary>
    void Cancel();
}

/// <summary>
/// A countdown advanced by the frame time of its time line; it ends with the owner given to it. It listens to its time
/// line only while it runs: a city holds hundreds of countdowns (every phone, call, crew member and wait), most of them
/// standing still at any moment, and each listener costs a call every frame.
/// </summary>
public sealed class CountdownTimer : ICountdownTimer
{
    private readonly IDeltaTimeProvider _provider;
    private readonly ReactiveProperty<double> _secondsLeft = new(0);
    private readonly ReactiveProperty<float> _timerProgress = new(0);
    private readonly ReactiveProperty<bool> _isRunning = new(false);
    private readonly Subject<Unit> _onExpire = new();
    private readonly Ticker _ticker;
    private IDisposable? _ticks;
    private bool _ended;
    private double _duration;
    private double _elapsed;

    public CountdownTimer(IDeltaTimeProvider provider, IDisposer disposer)
    {
        _provider = provider;
        _ticker = new Ticker(this);
        disposer.Add(_secondsLeft);
        disposer.Add(_timerProgress);
        disposer.Add(_isRunning);
        disposer.Add(_onExpire);
        disposer.OnDisposal(() =>
        {
            _ended = true;
            StopTicking();
        });
    }

    public IReadOnlyReactiveProperty<double> SecondsLeft => _secondsLeft;

    public IReadOnlyReactiveProperty<float> TimerProgress => _timerProgress;

    public IObservable<Unit> OnExpire => _onExpire;

    public IReadOnlyReactiveProperty<bool> IsRunning => _isRunning;

    public void StartFromNow(double seconds)
    {
        _duration = seconds;
        _elapsed = 0;
        _isRunning.Value = true;
        Advance(0);
        if (_isRunning.Value && _ticks is null && !_ended)
            _ticks = _provider.OnUpdate.Subscribe(_ticker);
    }

    public void Cancel()
    {
        StopTicking();
        _isRunning.Value = false;
        _duration = 0;
        _elapsed = 0;
        RefreshProgress();
    }

    private void Advance(double dt)
    {
        _elapsed += dt;
        if (_elapsed >= _duration)
            Expire();
        else
            RefreshProgress();
    }

    private void RefreshProgress()
    {
        _secondsLeft.Value = _duration - _elapsed;
        _timerProgress.Value = _duration > 0 ? (float)(_elapsed / _duration) : 0f;
    }

    private void Expire()
    {
        _elapsed = _duration;
        RefreshProgress();
        StopTicking();
        _isRunning.Value = false;
        _onExpire.OnNext(Unit.Default);
    }

    private void StopTicking()
    {
        _ticks?.Dispose();
        _ticks = null;
    }

    // One listener for every run of the countdown, so a start makes no closure.
    private sealed class Ticker(CountdownTimer timer) : IObserver<Unit>
    {
        public void OnNext(Unit value)
        {
            if (timer._isRunning.Value)
                timer.Advance(timer._provider.DeltaTime);
        }

        public void OnError(Exception error)
        {
        }

        public void OnCompleted()
        {
        }
    }
}
