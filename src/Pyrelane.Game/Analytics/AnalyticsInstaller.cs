using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Analytics.Metadata;
using Pyrelane.Services.Analytics.Installers;

namespace Pyrelane.Game.Analytics;

/// <summary>
/// The game root's analytics beside the front: the player's progress in every envelope, the context of
/// rewarded-video requests and the attribution reports of watched videos.
/// </summary>
public sealed class AnalyticsInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.Bind<SavegameProgressSnapshotSource>().AsInterfaces();
        scope.Bind<GameItemPermanentOfferSource>().AsInterfaces();
        scope.Install(new ProgressMetadataInstaller());
        scope.Bind<AdWatchedContextProvider>().AsInterfaces();
        scope.Bind<AdWatchedAnalyticsTrackingModel>().AsInterfaces();
    }
}
