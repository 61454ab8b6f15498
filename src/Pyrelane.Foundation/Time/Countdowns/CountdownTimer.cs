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
/// A countdown advanced by the frame time of its time line; it ends with the owner given to it. It is advanced only
/// while it runs: a city holds hundreds of countdowns (every phone, call, crew member and wait), most of them standing
/// still at any moment, and each one listening to the frames would cost a call every frame.
/// </summary>
public sealed class CountdownTimer : ICountdownTimer
{
    private readonly CountdownTicker _ticker;
    private readonly ReactiveProperty<double> _secondsLeft = new(0);
    private readonly ReactiveProperty<float> _timerProgress = new(0);
    private readonly ReactiveProperty<bool> _isRunning = new(false);
    private readonly Subject<Unit> _onExpire = new();
    private bool _ended;
    private double _duration;
    private double _elapsed;

    internal CountdownTimer(CountdownTicker ticker, IDisposer disposer)
    {
        _ticker = ticker;
        Sequence = ticker.NextSequence();
        disposer.Add(_secondsLeft);
        disposer.Add(_timerProgress);
        disposer.Add(_isRunning);
        disposer.Add(_onExpire);
        disposer.OnDisposal(() =>
        {
            _ended = true;
            _ticker.Remove(this);
        });
    }

    public IReadOnlyReactiveProperty<double> SecondsLeft => _secondsLeft;

    public IReadOnlyReactiveProperty<float> TimerProgress => _timerProgress;

    public IObservable<Unit> OnExpire => _onExpire;

    public IReadOnlyReactiveProperty<bool> IsRunning => _isRunning;

    /// <summary>Its place among the countdowns of its time line, which advance in the order they were made.</summary>
    internal long Sequence { get; }

    /// <summary>Held by its ticker, advancing or waiting to leave at the end of a delivery.</summary>
    internal bool Listed { get; set; }

    /// <summary>Advanced by its ticker each frame.</summary>
    internal bool Ticking { get; set; }

    public void StartFromNow(double seconds)
    {
        _duration = seconds;
        _elapsed = 0;
        _isRunning.Value = true;
        Advance(0);
        if (_isRunning.Value && !_ended)
            _ticker.Add(this);
    }

    public void Cancel()
    {
        _ticker.Remove(this);
        _isRunning.Value = false;
        _duration = 0;
        _elapsed = 0;
        RefreshProgress();
    }

    internal void Tick(double dt)
    {
        if (_isRunning.Value)
            Advance(dt);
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
        _ticker.Remove(this);
        _isRunning.Value = false;
        _onExpire.OnNext(Unit.Default);
    }
}
