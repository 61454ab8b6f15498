using Pyrelane.Engine.Interface;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Presentation;
using Pyrelane.Game.Presentation.Hud;

namespace Pyrelane.Game.Tasks.Toaster;

/// <summary>Makes one toaster per task model and shows the whole column while a task is to be had.</summary>
public sealed class TaskProgressionToasterController : IInitializable
{
    private readonly TaskProgressionToasterView _view;
    private readonly ITaskCollectionModel _tasks;
    private readonly IFeatureBlockerCollectionModel _blockers;
    private readonly IFactory<ITaskModel, Element, Element, TaskProgressionToasterItemController> _items;
    private readonly IDisposer _disposer;

    public TaskProgressionToasterController(
        TaskProgressionToasterView view, ITaskCollectionModel tasks, IFeatureBlockerCollectionModel blockers,
        IFactory<ITaskModel, Element, Element, TaskProgressionToasterItemController> items, IDisposer disposer)
    {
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
        _tasks.NumberOfValidActiveTasks.CombineLatest(_blockers[FeatureId.TaskSystem].IsBlocked)
            .Subscribe((count, blocked) => _view.SetActive(count > 0 && !blocked)).AddTo(_disposer);
        _disposer.OnDisposal(() => _view.SetActive(false));
    }
}
