/*
 * Turns a per-station figure into one live city total, rebuilt whenever the station count changes;
 * Switch then drops the previous total's subscriptions.
 */
using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.Economy.CashFlow;

namespace Pyrelane.Game.Economy.Offline.Calculation;

/// <summary>Figures summed over the stations of the city, following stations as they are added.</summary>
public static class StationSums
{
    public static IReadOnlyReactiveProperty<double> SumOverStations(
        this ICityCashFlowProvider city, Func<IFireStationCashFlowProvider, IObservable<double>> figure, IDisposer disposer) =>
        city.FireStationCashFlowProviders.ObserveCountChanged(notifyCurrentCount: true)
            .Select(_ =>
            {
                var all = city.FireStationCashFlowProviders.Values.Select(figure).ToArray();
                // CombineLatest over no sources emits no value, so an empty city needs its own
                // 0.0. Otherwise every station must emit once before a sum appears.
                return all.Length == 0 ? Observable.Return(0.0) : all.CombineLatest(static v => v.Sum());
            })
            .Switch()
            .ToReadOnlyReactiveProperty()
            .AddTo(disposer);
}
