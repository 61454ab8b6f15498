using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Items.Feedback;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Shell.Views.Pools;

namespace Pyrelane.Game.Items;

/// <summary>The game item table, the reward factory, the items' settings and the feedback panel's view, made once for the game.</summary>
public sealed class GameItemsGameRootInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.Bind<GameItemData>().AsInterfaces();
        scope.BindFactory<int, double, RewardItem>();
        scope.BindMethod<IGameItemsConfig>(static s => GameItemsConfig.Shipped(s.Resolve<ILocalizationService>()));
        scope.BindPrefab(static () => new GameItemFeedbackPanelView());
    }
}

/// <summary>The held amounts of the saved game items, over the loaded savegame's section.</summary>
public sealed class GameItemsSavegameInstaller(GameItemCollectionSavegame section) : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.BindInstance(section);
        scope.BindFactory<int, GameItemPersistence>();
        scope.Bind<GameItemPersistencePool>().AsInterfaces();
    }
}

/// <summary>The level's item models, the grants of every kind the game has so far, and their feedback.</summary>
public sealed class GameItemsInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.Bind<GameItemCollectionModel>().AsInterfaces();
        scope.Bind<GameItemProcessorFacade>().AsInterfaces();
        scope.Bind<DefaultGameItemProcessor>().AsInterfaces();
        scope.Bind<GameItemTypePropertiesProvider>().AsInterfaces();
        scope.Bind<GameItemVisualResourcesProvider>().AsInterfaces();
        scope.Bind<GameItemFactory>().AsInterfaces();
        scope.BindFactory<IGameItemPersistence<GameItemType>, DefaultGameItemModel>();
        scope.Install(new GameItemKindsInstaller());
        scope.Bind<GemGameItemProcessor>().AsInterfaces();
        scope.Bind<CashGameItemProcessor>().AsInterfaces();
        scope.Install(new GameItemVisualFeedbackInstaller());
    }
}

/// <summary>
/// Shows granted rewards one at a time. The feedback panel's model and controller are bound here as well, as the
/// rewards are the only ones to open it so far.
/// </summary>
public sealed class GameItemVisualFeedbackInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.Bind<GameItemVisualFeedbackProcessorFacade>().AsInterfaces();
        scope.Bind<GemsVisualRewardRewardProcessor>().AsInterfaces();
        scope.Bind<GameItemFeedbackPanelModel>().AsInterfaces();
        scope.Bind<GameItemFeedbackPanelController>().AsInterfaces().NonLazy();
    }
}
