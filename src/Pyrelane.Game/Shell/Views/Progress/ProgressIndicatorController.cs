using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;

namespace Pyrelane.Game.Shell.Views.Progress;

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
