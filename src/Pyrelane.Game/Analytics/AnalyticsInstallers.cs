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

/// <summary>The savegame's player statistics.</summary>
public sealed class AnalyticsSavegameInstaller(PlayerStatisticsSavegame statistics) : IInstaller
{
    public void InstallBindings(IScopeBuilder scope) =>
        scope.Bind<PlayerStatisticsPersistence>().AsInterfaces().WithArguments(statistics);
}

/// <summary>Each level points the request context at its models and counts watched videos with their milestones.</summary>
public sealed class AnalyticsLevelInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.Bind<AdWatchedContextService>().AsSelf().NonLazy();
        scope.Bind<PlayerStatisticsModel>().AsInterfaces();
        scope.Bind<PlayerStatisticsAnalyticsTrackingModel>().AsInterfaces();
    }
}
