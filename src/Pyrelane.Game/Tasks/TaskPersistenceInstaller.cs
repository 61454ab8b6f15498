using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Tasks.Actions;

namespace Pyrelane.Game.Tasks;

/// <summary>The task section in the savegame scope, so the slots outlive a change of city.</summary>
public sealed class TaskPersistenceInstaller(TaskSavegame savegame) : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.BindInstance(savegame);
        if (!scope.HasBinding<ITaskSystemConfig>())
            scope.BindInstance(TaskSystemConfig.Shipped).As<ITaskSystemConfig>();
        scope.Bind<TaskActionPersistence.Factory>().AsInterfaces();
        scope.Bind<TaskActionSavegameFactory>().AsInterfaces();
        scope.Bind<TaskPersistence>().AsInterfaces();
    }
}
