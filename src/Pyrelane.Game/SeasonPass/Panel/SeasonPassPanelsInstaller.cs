using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.SeasonPass.AutoCollect;
using Pyrelane.Game.SeasonPass.Rewards;

namespace Pyrelane.Game.SeasonPass.Panel;

/// <summary>What the player sees of the season in a level: its panel with the tiers, the announcement, the Gold Pass offer, the end's auto-collect, the HUD bubble, the
/// points' feedback, the season's reminders and the season's captain in the area panel's captain tab.</summary>
public sealed class SeasonPassPanelsInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.Bind<SeasonPassPanelModel>().AsInterfacesAndSelf();
        scope.Bind<SeasonPassPanelController>().AsSelf().NonLazy();
        scope.Bind<SeasonPassOfferPanelController>().AsSelf().NonLazy();
        scope.Bind<Announcement.SeasonPassAnnouncementPanelController>().AsInterfacesAndSelf();
        scope.BindFactory<int, bool, SeasonPassRewardItemView, SeasonPassRewardItemController>();
        scope.BindFactory<int, SeasonPassTierItemView, SeasonPassTierItemController>();
        scope.Bind<SeasonPassBubbleController>().AsInterfacesAndSelf();
        scope.Bind<SeasonPointsVisualRewardRewardProcessor>().AsInterfaces();
        scope.Bind<SeasonPassRewardsAutoCollectPanelController>().AsInterfacesAndSelf();
        scope.Bind<Notifications.SeasonPassNotificationSource>().AsInterfaces();
        scope.Bind<SeasonPassCaptainOfferBannerController.Factory>().AsSelf();
        scope.Bind<CaptainEntry.SeasonPassCaptainOfferItemController.Factory>().AsSelf();
        scope.Bind<CaptainEntry.SeasonPassCaptainOfferItemModel.Factory>().AsSelf();
    }
}
