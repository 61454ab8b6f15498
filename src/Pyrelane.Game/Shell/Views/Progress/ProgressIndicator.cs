using System.Reactive.Linq;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Foundation.Time;

namespace Pyrelane.Game.Shell.Views.Progress;

/// <summary>Whether something runs and how far it has come, from 0 to 1.</summary>
public interface IProgressIndicatorStateProvider
{
    IReadOnlyReactiveProperty<bool> IsRunning { get; }

    IReadOnlyReactiveProperty<float> Progress { get; }
}

/// <summary>The state of a countdown, as a ring shows it.</summary>
public sealed class CountdownTimerProgressIndicatorStateProvider(ICountdownTimerState countdownTimerState)
    : IProgressIndicatorStateProvider
{
    public IReadOnlyReactiveProperty<bool> IsRunning => countdownTimerState.IsRunning;

    public IReadOnlyReactiveProperty<float> Progress => countdownTimerState.TimerProgress;
}

/// <summary>A ring that fills while something runs, such as a phone taking a call.</summary>
public sealed class ProgressIndicatorView : Element
{
    public ProgressIndicatorView(ButtonLook look = ButtonLook.Primary)
    {
        Name = "ProgressIndicator";
        Ring = Kit.Ring(0, look);
        Size = Ring.Size;
        Add(Ring.At(Anchors.Center));
    }

    public Ring Ring { get; }

    public void SetProgress(float progress) => Ring.Progress = progress;
}

/// <summary>Shows the ring with its progress while the state runs, and hides it otherwise.</summary>
public sealed class ProgressIndicatorController
{
    public ProgressIndicatorController(ProgressIndicatorView view, IProgressIndicatorStateProvider stateProvider, IDisposer disposer) =>
        stateProvider.IsRunning.CombineLatest(stateProvider.Progress, static (running, progress) => (running, progress))
            .Subscribe(state =>
            {
                view.Visible = state.running;
                if (state.running)
                    view.SetProgress(state.progress);
            })
            .AddTo(disposer);
}

/// <summary>Binds the ring's state and controller factories; installed in the level scope.</summary>
public sealed class ProgressIndicatorInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.BindFactory<ICountdownTimerState, CountdownTimerProgressIndicatorStateProvider>();
        scope.BindFactory<ProgressIndicatorView, IProgressIndicatorStateProvider, IDisposer, ProgressIndicatorController>();
    }
}
