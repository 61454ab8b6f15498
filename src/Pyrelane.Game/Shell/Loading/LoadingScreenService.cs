/*
 * Runs the loading processes step by step and turns their separate progress values into one
 * overall value. Initialize starts at step 0; LoadProcessesOfOrder looks for the next step that
 * has processes, and Begin starts them, follows their progress and calls back for the following
 * step once all have reached 1. When no step is left, the shared progress stands at 1.
 */
using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;

namespace Pyrelane.Game.Shell.Loading;

/// <summary>
/// Drives the loading state through numbered steps: each step starts its processes and waits for all of them, the
/// state moving across that step's share as they report. A step without a process is passed over.
/// </summary>
public sealed class LoadingScreenService : IInitializable
{
    public static readonly IReadOnlyList<LoadingStepSettings> DefaultSteps =
    [
        new(LoadingScreenProcessType.ABTestsLoading, 0, 2f),
        new(LoadingScreenProcessType.LevelSceneLoading, 1, float.MaxValue),
    ];

    private readonly IReadOnlyList<LoadingStepSettings> _loadingSteps;
    private readonly int _stepsCount;
    private readonly IReadOnlyList<ILoadingScreenProcess> _loadingScreenProcesses;
    private readonly ILoadingState _loadingState;
    private readonly IDisposer _disposer;

    [Inject]
    public LoadingScreenService(IReadOnlyList<ILoadingScreenProcess> processes, ILoadingState loadingState, IDisposer disposer)
        : this(processes, loadingState, disposer, DefaultSteps)
    {
    }

    /// <summary>A service over other steps than the game's own.</summary>
    public LoadingScreenService(
        IReadOnlyList<ILoadingScreenProcess> processes, ILoadingState loadingState, IDisposer disposer,
        IReadOnlyList<LoadingStepSettings> steps)
    {
        _loadingSteps = steps;
        // Counts from the highest index, so indices 0 and 2 make three equal shares, with 1 passed
        // over. Max would throw on an empty list, hence the separate case.
        _stepsCount = _loadingSteps.Count == 0 ? 0 : _loadingSteps.Max(s => s.StepIndex) + 1;
        _loadingScreenProcesses = processes;
        _loadingState = loadingState;
        _disposer = disposer;
    }

    public void Initialize() => LoadProcessesOfOrder(0);

    private void LoadProcessesOfOrder(int step)
    {
        for (; ; step++)
        {
            // The step's starting point: with two steps, step 1 begins at 0.5 even if step 0 had
            // no process. Without steps the progress goes straight to 1.
            _loadingState.LoadingProgress.Value = _stepsCount == 0 ? 1 : Math.Min(1f, step / (float)_stepsCount);
            if (step >= _stepsCount)
                return;
            var types = _loadingSteps.Where(s => s.StepIndex == step).Select(s => s.ProcessType).ToHashSet();
            var selected = _loadingScreenProcesses.Where(p => types.Contains(p.ProcessType)).ToList();
            if (selected.Count > 0)
            {
                Begin(step, selected);
                return;
            }
        }
    }

    private void Begin(int step, IReadOnlyList<ILoadingScreenProcess> selected)
    {
        var lifecycle = CustomLifecycle.Create(_disposer);
        // The time-out is only handed over; no timer runs here, so the step lasts until its
        // processes report 1.
        foreach (var process in selected)
            process.StartLoading(_loadingSteps.First(s => s.ProcessType == process.ProcessType).Timeout);

        var done = false;
        Observable.CombineLatest(selected.Select(p => (IObservable<float>)p.LoadingProgress)).Subscribe(values =>
        {
            if (done)
                return;
            // With two steps, processes at 0.5 and 1 in step 0 average 0.75 and give 0.375.
            _loadingState.LoadingProgress.Value = (values.Average() + step) / _stepsCount;
            if (values.All(v => v >= 1))
            {
                // Set before the next step starts, so that a late report from this one cannot pull
                // the shared progress back.
                done = true;
                LoadProcessesOfOrder(step + 1);
                lifecycle.Reset();
            }
        }).AddTo(lifecycle);
    }
}
