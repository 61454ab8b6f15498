using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Objectives;
using Pyrelane.Game.SeasonPass.Analytics;
using Pyrelane.Game.SeasonPass.Boost;
using Pyrelane.Game.SeasonPass.Decision;
using Pyrelane.Game.SeasonPass.Distribution;
using Pyrelane.Game.SeasonPass.Models;
using Pyrelane.Game.SeasonPass.Persistence;
using Pyrelane.Game.SeasonPass.Rewards;

namespace Pyrelane.Game.SeasonPass;

/// <summary>
/// The season pass in every level: the current season with its rewards, the choice of the season from the backend's,
/// the points victories and milestones earn, the Gold Pass's grants and its income boost, and the season's progress
/// reports. Of what starts with the level, the decision starts first, then the tracking copies the backend's seasons,
/// then the points are followed.
/// </summary>
public sealed class SeasonPassInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.Bind<SeasonPassRewardsDataProvider>().AsInterfaces();
        scope.Bind<SeasonPassModelProvider>().AsInterfaces();
        scope.BindFactory<ISeasonPassPersistence, IDisposer, SeasonPassModel>();
        scope.Bind<SeasonPassUnlockModel>().AsInterfaces();
        scope.BindFactory<SeasonPassSeasonInputs, IObjectivePersistence, SeasonPassRoadType, SeasonPassRewardModel>();
        scope.BindFactory<SeasonPassSeasonInputs, ISeasonPassPersistence, SeasonPassRewardModelPool>();
        scope.Bind<SeasonPassRewardProcessor>().AsInterfaces();
        scope.Bind<CurrentSeasonPassFeatureDecisionModel>().AsInterfaces();
        scope.BindFactory<ISeasonPassMetaPersistence, SeasonPassMetaModel>();
        scope.Bind<SeasonPassTrackingModel>().AsInterfaces();
        scope.Bind<SeasonPointsDistributionModel>().AsInterfaces();
        scope.Bind<SeasonPassTicketGameItemProcessor>().AsInterfaces();
        scope.Bind<SeasonPointGameItemProcessor>().AsInterfaces();
        scope.BindInstance(SeasonPassPremiumBoostConfig.Shipped).As<ISeasonPassPremiumBoostConfig>();
        scope.Bind<SeasonPassPremiumBoostProvider>().AsInterfaces();
        scope.Bind<SeasonPassPremiumBoostModel>().AsInterfaces().NonLazy();
        scope.Bind<SeasonPointsRewardItemFactory>().AsInterfaces();
        scope.Bind<SeasonPassMilestoneCompletedEvent.Factory>().AsSelf();
        scope.Bind<SeasonPassMilestoneCollectedEvent.Factory>().AsSelf();
        scope.Bind<SeasonPointsEarnedEvent.Factory>().AsSelf();
        scope.Bind<SeasonPassProgressionTracking>().AsInterfaces();
    }
}
