/*
 * Describes a medical-garage item to the shared item base class. Its type is looked up by saved id
 * in the medical-garage table, and boarding goes through interaction points.
 */
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.FireStation.Persistence;
using Pyrelane.Game.GameData.Cities;
using Pyrelane.Game.GameData.Items;
using Pyrelane.Game.GameData.Stats;

namespace Pyrelane.Game.FireStation.Items;

/// <summary>A medical-garage object: ambulance bays with their boarding points, decorations.</summary>
public sealed class MedicalGarageItemModel(
    IUpgradeableItemPersistence persistence, IFireStationModel fireStationModel, IMedicalGarageItemData table, ItemServices services, IDisposer disposer)
    : AbstractUpgradeableItem(
        new RoomItem(AreaType.MedicalGarage, (int)table.GetItemType(persistence.ItemId), table, GetStatBoosterTypes(), ItemInteractions.Points),
        persistence, fireStationModel, services, disposer)
{
    /// <summary>
    /// Ambulances, paramedic slots and medical resolution have stats of their own, separate from
    /// those for trucks and firefighters. It must stay static, as the base constructor call uses it
    /// before an instance exists.
    /// </summary>
    public static IEnumerable<StatType> GetStatBoosterTypes() => [StatType.AmbulanceAmount, StatType.MedicalResolutionDuration, StatType.MedicalResolutionIncome, StatType.ParamedicSlotsAmount, StatType.ItemsPassiveIncome];

    /// <summary>Makes the room's items.</summary>
    public interface IFactory : IRoomItemFactory;

    /// <inheritdoc cref="IFactory"/>
    public sealed class Factory(ICityData cityData, ItemServices services, IDisposer disposer) : IFactory
    {
        /// <summary>
        /// The record is passed on as it is, so its item id must be one the medical-garage table
        /// knows.
        /// </summary>
        public IUpgradeableItem Create(IUpgradeableItemPersistence persistence, IFireStationModel fireStationModel) =>
            new MedicalGarageItemModel(persistence, fireStationModel, cityData.MedicalGarageItemData, services, disposer);
    }
}
