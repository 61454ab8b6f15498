using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.Progress;

namespace Pyrelane.Game.Cities.Switching;

/// <summary>Whether a city can be bought, where it stands, and buying it.</summary>
public interface ICityUnlockModel
{
    CityId CityId { get; }

    /// <summary>The paying city's cash covers the price; always false for a coming-soon city.</summary>
    IReadOnlyReactiveProperty<bool> CanUnlock { get; }

    IReadOnlyReactiveProperty<CityState> State { get; }

    IReadOnlyReactiveProperty<bool> Locked { get; }

    /// <summary>Whether the city is the loaded one; fixed when the model is made.</summary>
    bool Active { get; }

    /// <summary>Pays the price and creates the city's record; does nothing unless the city is locked and affordable.</summary>
    void Unlock();
}

/// <summary>Made per listed city by the city selection, with the level's owner.</summary>
public sealed class CityUnlockModel : ICityUnlockModel
{
    private readonly ICitySettingsProvider _settings;
    private readonly ICityPersistencePool _cities;
    private readonly ICashPersistence _payingCash;

    public CityUnlockModel(
        CityId cityId, ICitySettingsProvider settings, ICityPersistencePool cities, ICashPersistencePool cash,
        IActiveCityIdProvider activeCity, IDisposer disposer)
    {
        CityId = cityId;
        _settings = settings;
        _cities = cities;
        var city = settings.GetSettings(cityId);
        _payingCash = cash.GetPersistence(city.CostResource);
        Active = activeCity.ActiveCityId == cityId;
        Locked = cities.UnlockedCities.ObserveCountChanged(notifyCurrentCount: true)
            .Select(_ => !cities.UnlockedCities.Contains(cityId))
            .ToReadOnlyReactiveProperty()
            .AddTo(disposer);
        CanUnlock = (city.ComingSoon ? Observable.Return(false) : _payingCash.Amount.Select(c => c >= city.Cost))
            .ToReadOnlyReactiveProperty()
            .AddTo(disposer);
        State = Locked.Select(StateOf).ToReadOnlyReactiveProperty().AddTo(disposer);
    }

    public CityId CityId { get; }

    public IReadOnlyReactiveProperty<bool> CanUnlock { get; }

    public IReadOnlyReactiveProperty<CityState> State { get; }

    public IReadOnlyReactiveProperty<bool> Locked { get; }

    public bool Active { get; }

    public void Unlock()
    {
        if (!Locked.Value || !CanUnlock.Value)
            return;
        if (_payingCash.TryDeduct(_settings.GetSettings(CityId).Cost))
            _cities.CreateSavegame(CityId);
    }

    private CityState StateOf(bool locked) =>
        _settings.GetSettings(CityId).ComingSoon ? CityState.ComingSoon
        : locked ? CityState.Locked
        : Active ? CityState.Active
        : CityState.Unlocked;
}
