using Pyrelane.Foundation.Logging;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.Economy.Bonuses;
using Pyrelane.Game.FireStation.Persistence;
using Pyrelane.Game.GameData.Cities;

namespace Pyrelane.Game.FireStation.Items;

/// <summary>What every item upgrade reads and pays through, from the level scope.</summary>
public sealed class ItemUpgradeServices(
    ICashPersistence cash,
    IGemsPersistence gems,
    ICityData cityData,
    IBonusNodeProvider bonuses,
    IFireStationPersistencePool stations,
    IMVPLogger logger)
{
    public ICashPersistence Cash { get; } = cash;

    public IGemsPersistence Gems { get; } = gems;

    public ICityData CityData { get; } = cityData;

    public IBonusNodeProvider Bonuses { get; } = bonuses;

    public IFireStationPersistencePool Stations { get; } = stations;

    public IMVPLogger Logger { get; } = logger;
}
