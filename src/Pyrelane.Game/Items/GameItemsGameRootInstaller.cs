using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Items.Feedback;
using Pyrelane.Game.Presentation.Localization;

namespace Pyrelane.Game.Items;

/// <summary>The game item table, the reward factory, the items' settings and the feedback panel's view, made once for the game.</summary>
public sealed class GameItemsGameRootInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.Bind<GameItemData>().AsInterfaces();
        scope.BindFactory<int, double, RewardItem>();
        scope.BindMethod<IGameItemsConfig>(static s => GameItemsConfig.Shipped(s.Resolve<ILocalizationService>()));
        scope.BindTemplate(static () => new GameItemFeedbackPanelView());
    }
}
