using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.Cities;
using Pyrelane.Game.GameData.Cities;
using Pyrelane.Game.Operations.Incidents;
using Pyrelane.Game.Operations.Staff;

namespace Pyrelane.Game.FireStation.Persistence;

/// <summary>The live form of one station's saved record: every change is written straight back into it.</summary>
public interface IFireStationPersistence
{
    CityId CityId { get; }

    int FireStationId { get; }

    IReadOnlyDictionary<AreaType, IAreaPersistence> Areas { get; }

    IReadOnlyDictionary<AreaComplexType, IAreaComplexPersistence> AreaComplexes { get; }

    IReadOnlyDictionary<AreaType, IStaffPersistence> Staff { get; }

    /// <summary>The saved item of that id in the area's record, if the record holds one.</summary>
    /// <exception cref="KeyNotFoundException">The station has no record of that area.</exception>
    IOptional<IUpgradeableItemPersistence> GetItemPersistence(AreaType areaType, int itemId);

    IReactiveProperty<AreaUnlockState> UnlockState { get; }

    /// <summary>When the station's unlock was paid, in UTC.</summary>
    IReactiveProperty<DateTime> UnlockStarted { get; }

    IIncidentsPoolPersistence IncidentsPool { get; }
}

/// <summary>Opens the saved record of one station.</summary>
public sealed partial class FireStationPersistence
{
    /// <summary>Opens a record; the owner and the part factories come from the scope.</summary>
    public interface IFactory
    {
        IFireStationPersistence Create(CityId cityId, int fireStationId, FireStationSavegame savegame, ICityData cityData);
    }
}
