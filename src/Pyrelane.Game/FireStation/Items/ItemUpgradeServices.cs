using Pyrelane.Foundation.Logging;
using Pyrelane.Game.Analytics;
using Pyrelane.Game.Analytics.Transactions;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.Economy.Bonuses;
using Pyrelane.Game.FireStation.Panels;
using Pyrelane.Game.FireStation.Persistence;
using Pyrelane.Game.GameData.Cities;

namespace Pyrelane.Game.FireStation.Items;

/// <summary>What every item upgrade reads and pays through, from the level scope.</summary>
public sealed class ItemUpgradeServices(
    ICashPersistence cash,
    IPremiumCurrencyModel gems,
    ICityData cityData,
    IBonusNodeProvider bonuses,
    IFireStationPersistencePool stations,
    IMVPLogger logger,
    IEconomyTransactionPayloadFactory payloads,
    ICityContextProvider cityContext,
    Lazy<IAreaInfoPanelConfig> panels)
{
    public ICashPersistence Cash { get; } = cash;

    /// <summary>Gem levels are paid here, with their payload.</summary>
    public IPremiumCurrencyModel Gems { get; } = gems;

    public ICityData CityData { get; } = cityData;

    public IBonusNodeProvider Bonuses { get; } = bonuses;

    public IFireStationPersistencePool Stations { get; } = stations;

    public IMVPLogger Logger { get; } = logger;

    public IEconomyTransactionPayloadFactory Payloads { get; } = payloads;

    public ICityContextProvider CityContext { get; } = cityContext;

    /// <summary>The items' names, read only when a level is bought with gems.</summary>
    public Lazy<IAreaInfoPanelConfig> Panels { get; } = panels;
}
