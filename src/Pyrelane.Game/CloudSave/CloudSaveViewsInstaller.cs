using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.CloudSave.Analytics;
using Pyrelane.Game.CloudSave.Views;

namespace Pyrelane.Game.CloudSave;

/// <summary>
/// The cloud-save panel's view, made once in the game root so that it outlives cities, and the makers of the
/// interface's interaction payloads, which go out on the analytics front's interaction bus.
/// </summary>
public sealed class CloudSaveViewsInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.BindTemplate(static () => new CloudSaveMasterPanelView());
        scope.BindMethod<IUiInteractionPayloadFactory>(s => new UiInteractionPayloadFactory(s.Resolve<IMVPLogger>()));
    }
}
