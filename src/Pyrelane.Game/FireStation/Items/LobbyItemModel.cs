/*
 * Describes a lobby item to the shared item base class: its type comes from the lobby table by
 * saved item id, and it is declared without staff interactions.
 */
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.FireStation.Persistence;
using Pyrelane.Game.GameData.Cities;
using Pyrelane.Game.GameData.Items;
using Pyrelane.Game.GameData.Stats;

namespace Pyrelane.Game.FireStation.Items;

/// <summary>A lobby object: phones, screens, decorations.</summary>
public sealed class LobbyItemModel(
    IUpgradeableItemPersistence persistence, IFireStationModel fireStationModel, ILobbyItemData table, ItemServices services, IDisposer disposer)
    : AbstractUpgradeableItem(
        new RoomItem(AreaType.Lobby, (int)table.GetItemType(persistence.ItemId), table, GetStatBoosterTypes(), ItemInteractions.None),
        persistence, fireStationModel, services, disposer)
{
    /// <summary>
    /// Phone count, call length and operator slots belong to the lobby, while passive income is
    /// also listed by other rooms. It is static so the base constructor call can use it.
    /// </summary>
    public static IEnumerable<StatType> GetStatBoosterTypes() => [StatType.PhoneAmount, StatType.CallDuration, StatType.PhoneOperatorSlotsAmount, StatType.ItemsPassiveIncome];

    /// <summary>Makes the room's items.</summary>
    public interface IFactory : IRoomItemFactory;

    /// <inheritdoc cref="IFactory"/>
    public sealed class Factory(ICityData cityData, ItemServices services, IDisposer disposer) : IFactory
    {
        /// <summary>
        /// Only the lobby table is taken from the city data here, so the item never sees the other
        /// rooms' tables.
        /// </summary>
        public IUpgradeableItem Create(IUpgradeableItemPersistence persistence, IFireStationModel fireStationModel) =>
            new LobbyItemModel(persistence, fireStationModel, cityData.LobbyItemData, services, disposer);
    }
}
