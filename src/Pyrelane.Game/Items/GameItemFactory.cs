using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Items.Models;
using Pyrelane.Game.Items.Savegames;

namespace Pyrelane.Game.Items;

/// <summary>Makes the model of one saved game item by its kind.</summary>
public interface IGameItemFactory<TGameItemType>
{
    IGameItemModel<TGameItemType> Create(IGameItemPersistence<TGameItemType> persistence);
}

/// <summary>Makes the model of one saved game item by its kind; kinds with nothing of their own get the default model.</summary>
public sealed class GameItemFactory(
    IFactory<IGameItemPersistence<GameItemType>, DefaultGameItemModel> defaults,
    IFactory<IGameItemPersistence<GameItemType>, NoAdsGameItemModel> noAds,
    IFactory<IGameItemPersistence<GameItemType>, IdleTimeExtensionGameItemModel> idleTimeExtensions,
    IFactory<IGameItemPersistence<GameItemType>, PermanentIncomeBoostGameItemModel> permanentBoosts)
    : IGameItemFactory<GameItemType>
{
    public IGameItemModel<GameItemType> Create(IGameItemPersistence<GameItemType> persistence) => persistence.GameItemType switch
    {
        GameItemType.NoAds => noAds.Create(persistence),
        GameItemType.IdleTimeExtension => idleTimeExtensions.Create(persistence),
        GameItemType.PermanentIncomeBoost => permanentBoosts.Create(persistence),
        GameItemType.CaptainCards or GameItemType.Chests or GameItemType.InstantCash or GameItemType.CaptainChoiceCards
            or GameItemType.SeasonPassTicket => defaults.Create(persistence),
        _ => throw new ArgumentOutOfRangeException(nameof(persistence), persistence.GameItemType, "No model for this kind of game item"),
    };
}
