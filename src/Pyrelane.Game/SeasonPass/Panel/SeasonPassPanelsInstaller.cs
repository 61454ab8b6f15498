using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.SeasonPass.Rewards;

namespace Pyrelane.Game.SeasonPass.Panel;

/// <summary>What the player sees of the season in a level: its panel with the tiers, the Gold Pass offer, the HUD bubble and the points' feedback.</summary>
public sealed class SeasonPassPanelsInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.Bind<SeasonPassPanelModel>().AsInterfacesAndSelf();
        scope.Bind<SeasonPassPanelController>().AsSelf().NonLazy();
        scope.Bind<SeasonPassOfferPanelController>().AsSelf().NonLazy();
        scope.BindFactory<int, bool, SeasonPassRewardItemView, SeasonPassRewardItemController>();
        scope.BindFactory<int, SeasonPassTierItemView, SeasonPassTierItemController>();
        scope.Bind<SeasonPassBubbleController>().AsInterfacesAndSelf();
        scope.Bind<SeasonPointsVisualRewardRewardProcessor>().AsInterfaces();
    }
}
