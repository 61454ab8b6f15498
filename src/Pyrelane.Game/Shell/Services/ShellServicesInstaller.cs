using Pyrelane.Foundation.Scopes;

namespace Pyrelane.Game.Shell.Services;

/// <summary>
/// The attribution and social services of the game root. The scope must offer both outside clients, the attribution
/// settings, the device id, the build information, the privacy service and its configuration.
/// </summary>
public sealed class ShellServicesInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.Bind<AttributionCallbackTracker>().AsInterfaces();
        scope.Bind<AttributionService>().AsInterfaces();
        scope.Bind<AttributionAnalyticsProvider>().AsInterfaces();
        scope.Bind<SocialService>().AsInterfaces();
    }
}
