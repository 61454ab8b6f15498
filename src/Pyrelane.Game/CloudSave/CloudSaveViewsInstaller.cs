using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Analytics.Interaction;
using Pyrelane.Game.CloudSave.Analytics;
using Pyrelane.Game.CloudSave.Views;
using Pyrelane.Game.Shell.Views.Pools;
using Pyrelane.Services.Analytics.Payloads;

namespace Pyrelane.Game.CloudSave;

/// <summary>
/// The cloud-save panel's view, made once in the game root so that it outlives cities, and the interface's interaction
/// payloads; the interaction bus is the analytics front's, and bound here only where the front has none.
/// </summary>
public sealed class CloudSaveViewsInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.BindPrefab(static () => new CloudSaveMasterPanelView());
        scope.BindMethod<IUiInteractionPayloadFactory>(s => new UiInteractionPayloadFactory(s.Resolve<IMVPLogger>()));
        if (!scope.HasBinding<IUiInteractionEventBus<UiInteractionPayload>>())
            scope.BindMethod<IUiInteractionEventBus<UiInteractionPayload>>(s => new UiInteractionEventBus(s.Resolve<IDisposer>()));
    }
}
