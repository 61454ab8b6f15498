using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Foundation.Time.Countdowns;

namespace Pyrelane.Game.Shell.Views.Progress;

/// <summary>The state of a countdown, as a ring shows it.</summary>
public sealed class CountdownTimerProgressIndicatorStateProvider(ICountdownTimerState countdownTimerState)
    : IProgressIndicatorStateProvider
{
    public IReadOnlyReactiveProperty<bool> IsRunning => countdownTimerState.IsRunning;

    public IReadOnlyReactiveProperty<float> Progress => countdownTimerState.TimerProgress;
}
