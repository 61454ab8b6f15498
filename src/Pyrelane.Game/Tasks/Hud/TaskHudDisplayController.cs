using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.FireStation.Panels;
using Pyrelane.Game.Presentation;
using Pyrelane.Game.Presentation.Hud;
using Pyrelane.Game.Shell.Panels;

namespace Pyrelane.Game.Tasks.Hud;

/// <summary>
/// Shows the task area while a task is to be had, the task system is not held back and neither a full-screen panel
/// nor the area panel covers the city.
/// </summary>
public sealed class TaskHudDisplayController : IInitializable
{
    private readonly TaskHudDisplayView _view;
    private readonly ITaskCollectionModel _tasks;
    private readonly IFeatureBlockerCollectionModel _blockers;
    private readonly IOpenedPanelProvider _panels;
    private readonly IDisposer _disposer;

    public TaskHudDisplayController(
        TaskHudDisplayView view, ITaskCollectionModel tasks, IFeatureBlockerCollectionModel blockers, IOpenedPanelProvider panels,
        IDisposer disposer)
    {
        _view = view;
        _tasks = tasks;
        _blockers = blockers;
        _panels = panels;
        _disposer = disposer;
    }

    public void Initialize()
    {
        var blocked = _blockers[FeatureId.TaskSystem].IsBlocked;
        _tasks.NumberOfValidActiveTasks.CombineLatest(blocked, _panels.ObserveAnyFullscreenOpaquePanelOpened())
            .Subscribe((count, isBlocked, fullscreen) => _view.IsVisible =
                count >= 1 && !isBlocked && !fullscreen && !_panels.IsPanelOpened<AreaInfoPanelView>())
            .AddTo(_disposer);
        _panels.ObserveIsPanelOpened<AreaInfoPanelView>().Subscribe(open => _view.IsVisible =
                !open && !blocked.Value && _tasks.NumberOfValidActiveTasks.Value > 0)
            .AddTo(_disposer);
        _disposer.OnDisposal(() =>
        {
            _view.IsVisible = false;
            _view.ResetSortingLayerId();
        });
    }
}
