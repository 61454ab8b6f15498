using Pyrelane.Foundation.Scopes;

namespace Pyrelane.Game.Analytics;

/// <summary>
/// The game root's analytics beside the front: the context of rewarded-video requests and the attribution reports of
/// watched videos.
/// </summary>
public sealed class AnalyticsInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.Bind<AdWatchedContextProvider>().AsInterfaces();
        scope.Bind<AdWatchedAnalyticsTrackingModel>().AsInterfaces();
    }
}
