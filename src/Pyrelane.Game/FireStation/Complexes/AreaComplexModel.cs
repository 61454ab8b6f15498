using System.Reactive;
using System.Reactive.Subjects;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Game.FireStation.Config;
using Pyrelane.Game.FireStation.Persistence;
using Pyrelane.Game.FireStation.Unlock;
using Pyrelane.Game.GameData.Cities;

namespace Pyrelane.Game.FireStation.Complexes;

/// <summary>The unlock of one complex, at the price and duration of the city's complex table.</summary>
public sealed partial class AreaComplexModel : TimedUnlockModel, IAreaComplexModel
{
    private readonly Subject<Unit> _focus;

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
        _focus = new Subject<Unit>().AddTo(disposer);
    }

    public AreaComplexType Complex { get; }

    public int FireStationId { get; }

    public ISubject<Unit> Focus => _focus;

    /// <inheritdoc cref="IFactory"/>
    public sealed class Factory(
        IFireStationPersistencePool stations, ICityData cityData, UnlockServices services, IDisposer disposer) : IFactory
    {
        public IAreaComplexModel Create(int fireStationId, AreaComplexType complex) =>
            new AreaComplexModel(
                fireStationId, complex, stations.GetCurrentCityFireStation(fireStationId).AreaComplexes[complex], cityData, services,
                disposer);
    }
}

/// <summary>The complexes of the station's record that the complex table still gives the station.</summary>
public sealed partial class AreaComplexModelPool : IAreaComplexModelPool
{
    private readonly IComplexesConfig _config;
    private readonly Dictionary<AreaComplexType, IAreaComplexModel> _complexes = [];

    public AreaComplexModelPool(
        IFireStationPersistence persistence, ICityData cityData, IFireStationConfig config, AreaComplexModel.IFactory factory)
    {
        ArgumentNullException.ThrowIfNull(persistence);
        var id = persistence.FireStationId;
        _config = config.GetSettings(id).ComplexesConfig;
        var available = cityData.AreaComplexData.GetAvailableComplexes(id).ToHashSet();
        foreach (var complex in persistence.AreaComplexes.Keys.Where(available.Contains))
            _complexes[complex] = factory.Create(id, complex);
    }

    public IEnumerable<IAreaComplexModel> AllComplexes => _complexes.Values;

    public IOptional<IAreaComplexModel> GetComplexByArea(AreaType area) =>
        _config.AreaComplexesSettings.FirstOrDefault(s => s.Areas.Contains(area)) is { } settings
            ? Optional.Of(GetComplex(settings.Type))
            : Optional.Empty<IAreaComplexModel>();

    public IAreaComplexModel GetComplex(AreaComplexType complexType) =>
        _complexes.TryGetValue(complexType, out var complex)
            ? complex
            : throw new KeyNotFoundException($"The station has no complex {complexType}");

    /// <inheritdoc cref="IFactory"/>
    public sealed class Factory(ICityData cityData, IFireStationConfig config, AreaComplexModel.IFactory factory) : IFactory
    {
        public IAreaComplexModelPool Create(IFireStationPersistence persistence) =>
            new AreaComplexModelPool(persistence, cityData, config, factory);
    }
}
