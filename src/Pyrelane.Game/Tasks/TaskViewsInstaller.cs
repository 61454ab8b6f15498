/*
 * Registers the task feature's two configuration objects, its three single views and its four view
 * pools with a scope. The configurations are bound as ready instances under their interfaces,
 * while the views are handed over as factory lambdas.
 */
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Shell.Views.Pools;
using Pyrelane.Game.Tasks.Details;
using Pyrelane.Game.Tasks.Hud;
using Pyrelane.Game.Tasks.Toaster;

namespace Pyrelane.Game.Tasks;

/// <summary>The task views and configuration made once for the game: the HUD's task area, the toaster and the panel.</summary>
public sealed class TaskViewsInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.BindInstance(TaskSystemConfig.Shipped).As<ITaskSystemConfig>();
        scope.BindInstance(new TaskConfig()).As<ITaskConfig>();
        scope.BindTemplate(static () => new TaskHudDisplayView()).AsSelf();
        scope.BindTemplate(static () => new TaskProgressionToasterView()).AsSelf();
        scope.BindTemplate(static () => new TaskDetailsPanelView());
        // Views needed in several copies go through pools; TaskProgressionToasterItemController,
        // for one, spawns a toaster from its pool for its task model.
        scope.BindViewPool(static () => new TaskSlotContainerView());
        scope.BindViewPool(static () => new TaskSlotView());
        scope.BindViewPool(static () => new TaskRewardDisplayView());
        scope.BindViewPool(static () => new TaskProgressionToasterItemView());
    }
}
