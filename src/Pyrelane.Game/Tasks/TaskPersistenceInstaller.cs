using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Tasks.Actions;

namespace Pyrelane.Game.Tasks;

/// <summary>The task section in the savegame scope, so the slots outlive a change of city; as many as the game root's configuration has.</summary>
[Requires(typeof(ITaskSystemConfig))]
public sealed class TaskPersistenceInstaller(TaskSavegame savegame) : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.BindInstance(savegame);
        scope.Bind<TaskActionPersistence.Factory>().AsInterfaces();
        scope.Bind<TaskActionSavegameFactory>().AsInterfaces();
        scope.Bind<TaskPersistence>().AsInterfaces();
    }
}
