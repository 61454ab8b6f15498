using System.Reactive.Linq;

namespace Pyrelane.Game.Economy.CashFlow;

/// <summary>Waiting for a station's figures.</summary>
public static class CityCashFlowProviderExtensions
{
    /// <summary>The station's figures: at once when they are there, else as soon as they are added.</summary>
    public static IObservable<IFireStationCashFlowProvider> WhenFireStationAdded(this ICityCashFlowProvider city, int fireStationId) =>
        Observable.Defer(() => city.FireStationCashFlowProviders.TryGetValue(fireStationId, out var station)
            ? Observable.Return(station)
            : city.FireStationCashFlowProviders.ObserveAdd().Where(e => e.Key == fireStationId).Select(static e => e.Value).Take(1));
}
