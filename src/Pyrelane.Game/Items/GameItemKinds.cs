using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Economy;
using Pyrelane.Game.Economy.Boosts;
using Pyrelane.Game.Economy.Income;

namespace Pyrelane.Game.Items;

/// <summary>The no-ads item; what it switches off belongs to the adverts.</summary>
public sealed class NoAdsGameItemModel(IGameItemPersistence<GameItemType> persistence, IDisposer disposer)
    : GameItemModel<GameItemType>(persistence, disposer);

/// <summary>An idle-time extension: its kind is the item's subtype, its seconds come from the extension table.</summary>
public sealed class IdleTimeExtensionGameItemModel(
    IGameItemPersistence<GameItemType> persistence, IIdleItemExtensionData extensions, IDisposer disposer)
    : GameItemModel<GameItemType>(persistence, disposer), IIdleTimeExtensionGameItemModel
{
    public IdleTimeExtensionType IdleTimeExtensionType => (IdleTimeExtensionType)SubType;

    public double ExtensionTimeInSeconds => extensions.GetExtensionTimeInSeconds(IdleTimeExtensionType);
}

/// <summary>A permanent income boost: its kind is the item's subtype, its factor comes from the boost table.</summary>
public sealed class PermanentIncomeBoostGameItemModel(
    IGameItemPersistence<GameItemType> persistence, IPermanentIncomeBoostData boosts, IDisposer disposer)
    : GameItemModel<GameItemType>(persistence, disposer), IPermanentIncomeBoostGameItemModel
{
    public PermanentIncomeBoostType PermanentIncomeBoostType => (PermanentIncomeBoostType)SubType;

    public double Factor => boosts.GetFactor(PermanentIncomeBoostType);
}

/// <summary>Runs the timed boost of the item's subtype for one more of its durations; the amount is not read.</summary>
public sealed class BoostGameItemProcessor(ITotalBoostModel boosts, ITimedBoostData data) : IConcreteGameItemProcessor<GameItemType>
{
    public GameItemType GameItemType => GameItemType.Boost;

    public void Process(IRewardItem<GameItemType> item) =>
        boosts.AddTimeToTimedBoost(data.GetDuration(item.SubType), data.GetFactor(item.SubType));
}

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
