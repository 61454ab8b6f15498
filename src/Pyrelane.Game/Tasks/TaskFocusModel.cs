using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.FireStation.Panels;
using Pyrelane.Game.Shell.Panels;

namespace Pyrelane.Game.Tasks;

/// <summary>The task the player asked to be taken to, until the area panel closes.</summary>
public interface ITaskFocusModel
{
    IReactiveProperty<IOptional<TaskKey>> FocusedTask { get; }
}

/// <summary>Forgets the focused task when the area panel closes; the first closing it sees does not count.</summary>
public sealed class TaskFocusModel : ITaskFocusModel
{
    public TaskFocusModel(IPanelManagementService panels, IDisposer disposer)
    {
        FocusedTask = new ReactiveProperty<IOptional<TaskKey>>(Optional.Empty<TaskKey>()).AddTo(disposer);
        panels.PanelClosed.Skip(1).Where(static type => type == typeof(AreaInfoPanelView))
            .Subscribe(_ => FocusedTask.Value = Optional.Empty<TaskKey>()).AddTo(disposer);
    }

    public IReactiveProperty<IOptional<TaskKey>> FocusedTask { get; }
}
