using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.Shell.Panels;

namespace Pyrelane.Game.Tasks.Details;

/// <summary>Which task the details panel shows; the HUD slots and the toasters open it through here.</summary>
public interface ITaskDetailsSelectionModel
{
    IReadOnlyReactiveProperty<IOptional<ITaskModel>> Selected { get; }

    /// <summary>Selects the task, telling the panel even when it is selected already, and asks for the panel.</summary>
    void OpenFor(ITaskModel model);
}

/// <inheritdoc cref="ITaskDetailsSelectionModel"/>
public sealed class TaskDetailsSelectionModel(IOpenPanelService panels, IDisposer disposer) : ITaskDetailsSelectionModel
{
    private readonly ReactiveProperty<IOptional<ITaskModel>> _selected =
        new ReactiveProperty<IOptional<ITaskModel>>(Optional.Empty<ITaskModel>()).AddTo(disposer);

    public IReadOnlyReactiveProperty<IOptional<ITaskModel>> Selected => _selected;

    public void OpenFor(ITaskModel model)
    {
        _selected.SetValueAndForceNotify(Optional.Of(model));
        panels.OpenPanel<TaskDetailsPanelView>();
    }
}
