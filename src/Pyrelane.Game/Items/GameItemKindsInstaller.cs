using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Economy;
using Pyrelane.Game.Economy.Boosts;
using Pyrelane.Game.Items.Models;
using Pyrelane.Game.Items.Processors;
using Pyrelane.Game.Items.Savegames;

namespace Pyrelane.Game.Items;

/// <summary>
/// The item kinds with behaviour of their own, and the permanent boosts and idle-time extensions as the economy reads
/// them from the level's item collection.
/// </summary>
public sealed class GameItemKindsInstaller : IInstaller
{
    public void InstallBindings(IScopeBuilder scope)
    {
        scope.BindFactory<IGameItemPersistence<GameItemType>, NoAdsGameItemModel>();
        scope.BindFactory<IGameItemPersistence<GameItemType>, IdleTimeExtensionGameItemModel>();
        scope.BindFactory<IGameItemPersistence<GameItemType>, PermanentIncomeBoostGameItemModel>();
        scope.BindMethod<IEnumerable<IPermanentIncomeBoostGameItemModel>>(static s =>
            s.Resolve<IGameItemCollectionModel>().OfType<IPermanentIncomeBoostGameItemModel>().ToList());
        scope.BindMethod<IEnumerable<IIdleTimeExtensionGameItemModel>>(static s =>
            s.Resolve<IGameItemCollectionModel>().OfType<IIdleTimeExtensionGameItemModel>().ToList());
        scope.Bind<BoostGameItemProcessor>().AsInterfaces();
    }
}
