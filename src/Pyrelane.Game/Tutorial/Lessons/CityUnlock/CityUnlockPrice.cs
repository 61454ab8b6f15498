using System.Reactive;
using System.Reactive.Linq;
using Pyrelane.Foundation.Promises.Extensions;
using Pyrelane.Game.Cities;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.Currencies;

namespace Pyrelane.Game.Tutorial.Lessons.CityUnlock;

/// <summary>
/// The cash of the city that pays for another, and that city's price. A city that is not unlocked has no cash yet,
/// and none is made for it by asking.
/// </summary>
public sealed class CityUnlockPrice(ICityConfig cities, ICityPersistencePool records, ICashPersistencePool cash)
{
    public double Cost(CityId cityToUnlock) => cities.GetSettings(cityToUnlock).Cost;

    public IObservable<double> Cash(CityId cashSourceCity) =>
        records.UnlockedCities.Contains(cashSourceCity) ? cash.GetPersistence(cashSourceCity).Cash : Observable.Return(0.0);

    /// <summary>Whether the paying city's cash covers the price, now and on every change.</summary>
    public IObservable<bool> Affordable(CityUnlockRoute route)
    {
        var cost = Cost(route.CityToUnlock);
        return Cash(route.CashSourceCity).Select(c => c >= cost).DistinctUntilChanged();
    }

    public bool IsUnlocked(CityId city) => records.UnlockedCities.Contains(city);

    /// <summary>Once the city is unlocked, at once when it already is.</summary>
    public IObservable<Unit> Unlocked(CityId city) =>
        records.UnlockedCities.ObserveCountChanged(notifyCurrentCount: true).Where(_ => IsUnlocked(city)).Take(1).Select(static _ => Unit.Default);
}
