/*
 * Binds a level's grants: the facade hands a reward item to its kind's processor, or else to the
 * default one, which adds to the item's model.
 */
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Items.Feedback;
using Pyrelane.Game.Items.Models;
using Pyrelane.Game.Items.Processors;
using Pyrelane.Game.Items.Savegames;

namespace Pyrelane.Game.Items;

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
        // Also binds the three other model factories that GameItemFactory takes, and the boost
        // processor.
        scope.Install(new GameItemKindsInstaller());
        // Gems and cash have no model in the collection, so the default processor's lookup would
        // throw for them.
        scope.Bind<GemGameItemProcessor>().AsInterfaces();
        scope.Bind<CashGameItemProcessor>().AsInterfaces();
        scope.Install(new GameItemVisualFeedbackInstaller());
    }
}
