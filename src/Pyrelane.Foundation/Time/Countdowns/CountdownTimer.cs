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

/// <summary>A countdown advanced by the frame time of its time line; it ends with the owner given to it.</summary>
public sealed class CountdownTimer : ICountdownTimer
{
    private readonly IDeltaTimeProvider _provider;
    private readonly ReactiveProperty<double> _secondsLeft = new(0);
    private readonly ReactiveProperty<float> _timerProgress = new(0);
    private readonly ReactiveProperty<bool> _isRunning = new(false);
    private readonly Subject<Unit> _onExpire = new();
    private double _duration;
    private double _elapsed;

    public CountdownTimer(IDeltaTimeProvider provider, IDisposer disposer)
    {
        _provider = provider;
        disposer.Add(_secondsLeft);
        disposer.Add(_timerProgress);
        disposer.Add(_isRunning);
        disposer.Add(_onExpire);
        disposer.Add(provider.OnUpdate.Subscribe(_ =>
        {
            if (_isRunning.Value)
                Advance(_provider.DeltaTime);
        }));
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
    }

    public void Cancel()
    {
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
        _isRunning.Value = false;
        _onExpire.OnNext(Unit.Default);
    }
}
