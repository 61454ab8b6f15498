/*
 * Assembles the live view of a station from its savegame: areas, staff, complexes, the incidents
 * pool and the station's own unlock state. The constructor completes each area's item list from
 * the city's tables, then hands each part of the record to its factory and indexes the results by
 * enum type. Later reads go to those dictionaries, while changes flow through the parts' reactive
 * properties into the savegame they were made from.
 */
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.Cities;
using Pyrelane.Game.GameClock;
using Pyrelane.Game.GameData.Cities;
using Pyrelane.Game.Operations.Incidents;
using Pyrelane.Game.Operations.Staff;

namespace Pyrelane.Game.FireStation.Persistence;

/// <summary>
/// Opens one station's record. Items the tables list but the record lacks are added at level 0 first, in table order;
/// saved items the tables no longer list stay, so a table change never loses a purchase.
/// </summary>
public sealed partial class FireStationPersistence : IFireStationPersistence
{
    private readonly Dictionary<AreaType, IAreaPersistence> _areas = [];
    private readonly Dictionary<AreaComplexType, IAreaComplexPersistence> _complexes = [];
    private readonly Dictionary<AreaType, IStaffPersistence> _staff = [];

    public FireStationPersistence(
        CityId cityId,
        int fireStationId,
        FireStationSavegame savegame,
        ICityData cityData,
        AreaPersistence.IFactory areaFactory,
        StaffPersistence.IFactory staffFactory,
        AreaComplexPersistence.IFactory complexFactory,
        IncidentsPoolPersistence.IFactory incidentsFactory,
        IUpgradeableItemSavegameFactory itemSavegameFactory,
        IDisposer disposer)
    {
        ArgumentNullException.ThrowIfNull(savegame);
        ArgumentNullException.ThrowIfNull(cityData);
        CityId = cityId;
        FireStationId = fireStationId;
        // Only areas already in the record are opened; one that the tables list but the record
        // lacks is not created here, and GetItemPersistence throws for it.
        foreach (var (key, area) in savegame.Areas)
        {
            // The savegame keys its parts by integer, so the key is cast back to the enum that the
            // rest of the code uses.
            var areaType = (AreaType)key;
            // This has to come before the area is opened, because AreaPersistence reads the item
            // list once in its constructor and would not see records added afterwards.
            AddMissingItems(area, cityData.GetItemData(areaType).GetItemIds(fireStationId), itemSavegameFactory);
            _areas[areaType] = areaFactory.Create(area);
        }

        // Staff and complexes are wrapped exactly as saved, with no comparison against the tables
        // as there is for items.
        foreach (var (key, staff) in savegame.Staff)
            _staff[(AreaType)key] = staffFactory.Create(staff);
        foreach (var (key, complex) in savegame.Complexes)
            _complexes[(AreaComplexType)key] = complexFactory.Create(complex);
        IncidentsPool = incidentsFactory.Create(savegame.IncidentsPoolSavegame);
        UnlockState = ReactiveExtensions.GetReactivePersistence(savegame.UnlockState, s => savegame.UnlockState = s, disposer);
        // The stored timestamp is converted to a DateTime for the property and converted back
        // whenever the callback stores a new one.
        UnlockStarted = ReactiveExtensions.GetReactivePersistence(
            savegame.UnlockStartedTimestamp.Time, t => savegame.UnlockStartedTimestamp = SerializableTimestamp.Of(t), disposer);
    }

    public CityId CityId { get; }

    public int FireStationId { get; }

    public IReadOnlyDictionary<AreaType, IAreaPersistence> Areas => _areas;

    public IReadOnlyDictionary<AreaComplexType, IAreaComplexPersistence> AreaComplexes => _complexes;

    public IReadOnlyDictionary<AreaType, IStaffPersistence> Staff => _staff;

    public IReactiveProperty<AreaUnlockState> UnlockState { get; }

    public IReactiveProperty<DateTime> UnlockStarted { get; }

    public IIncidentsPoolPersistence IncidentsPool { get; }

    /// <summary>
    /// A missing area raises an exception that names the station and area, while a missing item is
    /// left to the area's own lookup, which returns an empty optional.
    /// </summary>
    public IOptional<IUpgradeableItemPersistence> GetItemPersistence(AreaType areaType, int itemId) =>
        _areas.TryGetValue(areaType, out var area)
            ? area.GetItem(itemId)
            : throw new KeyNotFoundException($"Fire station {FireStationId} has no record of area {areaType}");

    /// <summary>
    /// Changes the savegame's own item list in place, so the added records become part of what is
    /// saved.
    /// </summary>
    private static void AddMissingItems(
        AreaSavegame area, IEnumerable<int> tableItemIds, IUpgradeableItemSavegameFactory itemSavegameFactory)
    {
        var saved = area.Items.Select(static i => i.ItemId).ToHashSet();
        foreach (var id in tableItemIds)
        {
            // Add returns false for an id already in the set, which covers both saved items and
            // repeats in the table: with 1 and 3 saved and a table of 1, 2, 3, 2, only one record
            // for 2 is appended.
            if (saved.Add(id))
                area.Items.Add(itemSavegameFactory.Create(id));
        }
    }

    /// <inheritdoc cref="IFactory"/>
    public sealed class Factory(
        AreaPersistence.IFactory areaFactory,
        StaffPersistence.IFactory staffFactory,
        AreaComplexPersistence.IFactory complexFactory,
        IncidentsPoolPersistence.IFactory incidentsFactory,
        IUpgradeableItemSavegameFactory itemSavegameFactory,
        IDisposer disposer) : IFactory
    {
        public IFireStationPersistence Create(CityId cityId, int fireStationId, FireStationSavegame savegame, ICityData cityData) =>
            new FireStationPersistence(
                cityId, fireStationId, savegame, cityData, areaFactory, staffFactory, complexFactory, incidentsFactory,
                itemSavegameFactory, disposer);
    }
}
