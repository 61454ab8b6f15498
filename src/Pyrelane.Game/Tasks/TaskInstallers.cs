/*
 * Registers the task feature with the scope system in two installers. The first binds
 * configuration instances, view prefabs and view pools; the second binds the models, factories and
 * controllers that work on one city's tasks. The second relies on the first, because its HUD view
 * binding resolves the concrete view registered there. Task data is built from the tables of the
 * city that the resolving scope's ICityModel names.
 */
using Pyrelane.Engine.Interface;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Cities;
using Pyrelane.Game.GameData.Cities;
using Pyrelane.Game.GameData.Tables;
using Pyrelane.Game.Items;
using Pyrelane.Game.Shell.Views.Pools;

namespace Pyrelane.Game.Tasks;

/// <summary>The task views and configuration made once for the game: the HUD's task area, the toaster and the panel.</summary>
public sealed class TaskViewsInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.BindInstance(TaskSystemConfig.Shipped).As<ITaskSystemConfig>();
        scope.BindInstance(new TaskConfig()).As<ITaskConfig>();
        // Bound under its concrete type because TaskInstaller resolves TaskHudDisplayView by that
        // type to supply ITaskHudDisplayView.
        scope.BindPrefab(static () => new TaskHudDisplayView()).AsSelf();
        scope.BindPrefab(static () => new TaskProgressionToasterView()).AsSelf();
        scope.BindPrefab(static () => new TaskDetailsPanelView());
        scope.BindViewPool(static () => new TaskSlotContainerView());
        scope.BindViewPool(static () => new TaskSlotView());
        scope.BindViewPool(static () => new TaskRewardDisplayView());
        scope.BindViewPool(static () => new TaskProgressionToasterItemView());
    }
}

/// <summary>
/// A city's tasks: its two task tables, the slot models, the HUD row, the toasters and the details panel. A city
/// without task tables of its own (the event city) has no tasks.
/// </summary>
public sealed class TaskInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        // Forwards to the view bound by TaskViewsInstaller, so that binding must be reachable from
        // this scope or the resolve has nothing to find.
        scope.BindMethod<ITaskHudDisplayView>(static s => s.Resolve<TaskHudDisplayView>());
        scope.BindMethod<ITaskData>(static s => LoadTables(s));
        scope.Bind<TaskActionFactory>().AsInterfaces();
        // TaskCollectionModel calls this factory once per active task record; the record is the
        // argument, and the other constructor parameters come from the scope.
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

    private static TasksImporter LoadTables(IScope scope)
    {
        var city = scope.Resolve<ICityModel>().CityId;
        var tables = scope.Resolve<IImportEntityProvider>();
        // The enum check also turns away a number with no named city. EventCity, ComingSoon or
        // such a number gives false, hence a null prefix, and PrefixOf is never called for them.
        var hasTables = city is not (CityId.EventCity or CityId.ComingSoon) && Enum.IsDefined(city);
        var prefix = hasTables ? CityDataPool.PrefixOf(city) : null;
        // The two tables fall back separately: a null prefix empties both, while one missing
        // entity is replaced by an empty one without affecting the other.
        return new TasksImporter(
            (prefix is null ? null : tables.GetEntity<TasksEntity>(prefix)) ?? new TasksEntity(),
            (prefix is null ? null : tables.GetEntity<TaskRewardsEntity>(prefix)) ?? new TaskRewardsEntity(),
            scope.Resolve<IGameItemData<GameItemType>>());
    }
}
