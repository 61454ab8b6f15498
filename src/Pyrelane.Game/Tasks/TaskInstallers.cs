using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Shell.Views.Pools;

namespace Pyrelane.Game.Tasks;

/// <summary>The task views made once for the game: the HUD's task area.</summary>
public sealed class TaskViewsInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope) => scope.BindPrefab(static () => new TaskHudDisplayView()).AsSelf();
}

/// <summary>A city's tasks: the HUD's task area as lessons reach it.</summary>
public sealed class TaskInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope) =>
        scope.BindMethod<ITaskHudDisplayView>(static s => s.Resolve<TaskHudDisplayView>());
}
