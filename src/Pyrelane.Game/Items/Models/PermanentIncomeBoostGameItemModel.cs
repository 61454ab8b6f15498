using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.Economy.Boosts;
using Pyrelane.Game.Items.Savegames;

namespace Pyrelane.Game.Items.Models;

/// <summary>A permanent income boost: its kind is the item's subtype, its factor comes from the boost table.</summary>
public sealed class PermanentIncomeBoostGameItemModel(
    IGameItemPersistence<GameItemType> persistence, IPermanentIncomeBoostData boosts, IDisposer disposer)
    : GameItemModel<GameItemType>(persistence, disposer), IPermanentIncomeBoostGameItemModel
{
    public PermanentIncomeBoostType PermanentIncomeBoostType => (PermanentIncomeBoostType)SubType;

    public double Factor => boosts.GetFactor(PermanentIncomeBoostType);
}
