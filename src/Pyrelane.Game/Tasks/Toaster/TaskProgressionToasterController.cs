using Pyrelane.Engine.Interface;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.FireStation.Panels;
using Pyrelane.Game.Presentation;
using Pyrelane.Game.Presentation.Hud;

namespace Pyrelane.Game.Tasks.Toaster;

/// <summary>
/// Makes one toaster per task model and shows the whole column while a task is to be had; meanwhile the area panel
/// keeps the column's band clear when it frames a room.
/// </summary>
public sealed class TaskProgressionToasterController : IInitializable
{
    private readonly TaskProgressionToasterView _view;
    private readonly ITaskCollectionModel _tasks;
    private readonly IFeatureBlockerCollectionModel _blockers;
    private readonly IFactory<ITaskModel, Element, Element, TaskProgressionToasterItemController> _items;
    private readonly IDisposer _disposer;
    private readonly AreaInfoPanelView _areaPanel;

    public TaskProgressionToasterController(
        TaskProgressionToasterView view, ITaskCollectionModel tasks, IFeatureBlockerCollectionModel blockers,
        IFactory<ITaskModel, Element, Element, TaskProgressionToasterItemController> items, AreaInfoPanelView areaPanel,
        IDisposer disposer)
    {
        _areaPanel = areaPanel;
        _view = view;
        _tasks = tasks;
        _blockers = blockers;
        _items = items;
        _disposer = disposer;
    }

    public void Initialize()
    {
        foreach (var model in _tasks.ActiveTaskModels)
            _items.Create(model, _view.ActiveToasterContainerTransform, _view.InactiveToasterContainerTransform);
        // The room's panel frames its room below the toaster, which slides in over the panel's top.
        _tasks.NumberOfValidActiveTasks.CombineLatest(_blockers[FeatureId.TaskSystem].IsBlocked).Subscribe((count, blocked) =>
        {
            _view.SetActive(count > 0 && !blocked);
            _areaPanel.TopOverlayHeight = count > 0 && !blocked ? TaskProgressionToasterView.Bottom : 0;
        }).AddTo(_disposer);
        _disposer.OnDisposal(() =>
        {
            _view.SetActive(false);
            _areaPanel.TopOverlayHeight = 0;
        });
    }
}
