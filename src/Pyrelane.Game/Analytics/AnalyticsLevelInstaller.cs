using Pyrelane.Foundation.Scopes;

namespace Pyrelane.Game.Analytics;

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
