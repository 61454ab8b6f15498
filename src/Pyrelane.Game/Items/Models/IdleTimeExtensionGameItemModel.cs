using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.Economy;
using Pyrelane.Game.Economy.Income;
using Pyrelane.Game.Items.Savegames;

namespace Pyrelane.Game.Items.Models;

/// <summary>An idle-time extension: its kind is the item's subtype, its seconds come from the extension table.</summary>
public sealed class IdleTimeExtensionGameItemModel(
    IGameItemPersistence<GameItemType> persistence, IIdleItemExtensionData extensions, IDisposer disposer)
    : GameItemModel<GameItemType>(persistence, disposer), IIdleTimeExtensionGameItemModel
{
    public IdleTimeExtensionType IdleTimeExtensionType => (IdleTimeExtensionType)SubType;

    public double ExtensionTimeInSeconds => extensions.GetExtensionTimeInSeconds(IdleTimeExtensionType);
}
