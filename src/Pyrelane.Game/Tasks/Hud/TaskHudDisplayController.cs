using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.FireStation.Panels;
using Pyrelane.Game.Presentation;
using Pyrelane.Game.Presentation.Hud;
using Pyrelane.Game.Shell.Panels;

namespace Pyrelane.Game.Tasks.Hud;

/// <summary>
/// Shows the task area while a task is to be had and the task system is not held back; while a full-screen panel or
/// the area panel covers the city its slots hide, keeping their room in the HUD's column.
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
        _tasks.NumberOfValidActiveTasks.CombineLatest(blocked, static (count, isBlocked) => count >= 1 && !isBlocked)
            .Subscribe(shown => _view.IsVisible = shown)
            .AddTo(_disposer);
        _panels.ObserveAnyFullscreenOpaquePanelOpened().CombineLatest(_panels.ObserveIsPanelOpened<AreaInfoPanelView>(),
                static (fullscreen, area) => fullscreen || area)
            .Subscribe(covered => _view.IsCovered = covered)
            .AddTo(_disposer);
        _disposer.OnDisposal(() =>
        {
            _view.IsVisible = false;
            _view.IsCovered = false;
            _view.ResetSortingLayerId();
        });
    }
}
