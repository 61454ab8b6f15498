using Pyrelane.Engine.Interface;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Items;
using Pyrelane.Game.Tasks.Actions;
using Pyrelane.Game.Tasks.Details;
using Pyrelane.Game.Tasks.Hud;
using Pyrelane.Game.Tasks.Toaster;

namespace Pyrelane.Game.Tasks;

/// <summary>
/// A city's tasks: its two task tables, the slot models, the HUD row, the toasters and the details panel. A city
/// without task tables of its own (the event city) has no tasks.
/// </summary>
public sealed class TaskInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.BindMethod<ITaskHudDisplayView>(static s => s.Resolve<TaskHudDisplayView>());
        scope.Install(new TaskDataInstaller());
        scope.Bind<TaskActionFactory>().AsInterfaces();
        scope.BindFactory<ITaskActionPersistence, TaskModel>();
        scope.Bind<TaskActivationModel>().AsInterfaces();
        scope.Bind<TaskCollectionModel>().AsInterfaces();
        scope.Bind<TaskSlotCalculationModel>().AsInterfaces();
        scope.Bind<TaskFocusModel>().AsInterfaces();
        scope.BindFactory<TaskActionView, ITaskModel, IDisposer, TaskActionController>();
        scope.BindFactory<Element, ITaskModel, TaskSlotController>();
        scope.BindFactory<Element, IRewardItem<GameItemType>, IDisposer, TaskRewardDisplayController>();
        scope.BindFactory<ITaskModel, Element, Element, TaskProgressionToasterItemController>();
        scope.Bind<TaskDetailsSelectionModel>().AsInterfaces();
        scope.Bind<TaskDetailsPanelController>().AsInterfacesAndSelf();
        scope.Bind<TaskHudDisplayController>().AsInterfaces();
        scope.Bind<TaskSlotsDisplayController>().AsInterfaces();
        scope.Bind<TaskProgressionToasterController>().AsInterfaces();
    }
}
