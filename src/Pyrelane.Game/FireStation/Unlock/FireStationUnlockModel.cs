using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.FireStation.Persistence;
using Pyrelane.Game.GameData.Cities;
using Pyrelane.Services.Analytics.Payloads.Economy;

namespace Pyrelane.Game.FireStation.Unlock;

/// <summary>The unlock of one station, at the price and duration of the city's station table.</summary>
public sealed partial class FireStationUnlockModel : TimedUnlockModel, IFireStationUnlockModel
{
    public FireStationUnlockModel(
        IFireStationPersistence persistence, ICityData cityData, UnlockServices services, IDisposer disposer)
        : base(
            persistence.UnlockState,
            persistence.UnlockStarted,
            cityData.FireStationData.GetCost(persistence.FireStationId),
            cityData.FireStationData.GetDurationInSeconds(persistence.FireStationId),
            services,
            disposer) =>
        FireStationId = persistence.FireStationId;

    public int FireStationId { get; }

    public override EconomyTransactionPayload GetEconomyTransactionPayload() =>
        Services.Payloads.CreatePremiumCurrencySpentOnSkipFireStationUnlock(
            Services.CityContext.GetCurrentCitySourceContext(), FireStationId, HardCurrencySkipCost.Value);

    /// <inheritdoc cref="IFactory"/>
    public sealed class Factory(
        IFireStationPersistencePool stations, ICityData cityData, UnlockServices services, IDisposer disposer) : IFactory
    {
        public IFireStationUnlockModel Create(int fireStationId) =>
            new FireStationUnlockModel(stations.GetCurrentCityFireStation(fireStationId), cityData, services, disposer);
    }
}

/// <summary>The unlock of one fire station.</summary>
public interface IFireStationUnlockModel : IUnlockableArea
{
    int FireStationId { get; }
}

/// <summary>Makes the unlock of a station of the current city.</summary>
public sealed partial class FireStationUnlockModel
{
    /// <summary>Makes the unlock of the station with that id.</summary>
    public interface IFactory
    {
        IFireStationUnlockModel Create(int fireStationId);
    }
}
