using System.Reactive;
using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Foundation.Time.Countdowns;

/// <summary>What a countdown shows: the time left, its progress and whether it runs.</summary>
public interface ICountdownTimerState
{
    IReadOnlyReactiveProperty<double> SecondsLeft { get; }

    /// <summary>From 0 at the start to 1 at expiry.</summary>
    IReadOnlyReactiveProperty<float> TimerProgress { get; }

    /// <summary>Fires once per expiry, after the values read 0 left and full progress and the timer has stopped.</summary>
    IObservable<Unit> OnExpire { get; }

    IReadOnlyReactiveProperty<bool> IsRunning { get; }
}
