/*
 * Joins a complex's saved unlock state with its price and duration from the city data, and leaves
 * the unlocking itself to the timed base model. The factory finds the complex's record in the
 * current city's station and passes it to the constructor, which hands its state and start to the
 * base. What this class adds is the complex's identity, a focus channel and the analytics payload
 * for a paid skip.
 */
using System.Reactive;
using System.Reactive.Subjects;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.FireStation.Persistence;
using Pyrelane.Game.FireStation.Unlock;
using Pyrelane.Game.GameData.Cities;
using Pyrelane.Services.Analytics.Payloads.Economy;

namespace Pyrelane.Game.FireStation.Complexes;

/// <summary>The unlock of one complex, at the price and duration of the city's complex table.</summary>
public sealed partial class AreaComplexModel : TimedUnlockModel, IAreaComplexModel
{
    private readonly Foundation.Reactive.Subject<Unit> _focus;

    public AreaComplexModel(
        int fireStationId,
        AreaComplexType complex,
        IAreaComplexPersistence persistence,
        ICityData cityData,
        UnlockServices services,
        IDisposer disposer)
        : base(
            persistence.UnlockState,
            persistence.UnlockStarted,
            cityData.AreaComplexData.GetUnlockCost(fireStationId, complex),
            cityData.AreaComplexData.GetDurationInSeconds(fireStationId, complex),
            services,
            disposer)
    {
        Complex = complex;
        FireStationId = fireStationId;
        // Ends with the same disposer that the base model is given.
        _focus = new Foundation.Reactive.Subject<Unit>().AddTo(disposer);
    }

    public AreaComplexType Complex { get; }

    public int FireStationId { get; }

    public ISubject<Unit> Focus => _focus;

    /// <summary>
    /// Reads the skip cost and city context when called, so the payload carries the price of that
    /// moment.
    /// </summary>
    public override EconomyTransactionPayload GetEconomyTransactionPayload() =>
        Services.Payloads.CreatePremiumCurrencySpentOnSkipComplexUnlock(
            Complex, Services.CityContext.GetCurrentCitySourceContext(), FireStationId, HardCurrencySkipCost.Value);

    /// <inheritdoc cref="IFactory"/>
    public sealed class Factory(
        IFireStationPersistencePool stations, ICityData cityData, UnlockServices services, IDisposer disposer) : IFactory
    {
        /// <summary>
        /// The station's record must already hold this complex, as the entry is indexed without a
        /// check. AreaComplexModelPool meets this by passing only keys taken from a station's
        /// record.
        /// </summary>
        public IAreaComplexModel Create(int fireStationId, AreaComplexType complex) =>
            new AreaComplexModel(
                fireStationId, complex, stations.GetCurrentCityFireStation(fireStationId).AreaComplexes[complex], cityData, services,
                disposer);
    }
}
