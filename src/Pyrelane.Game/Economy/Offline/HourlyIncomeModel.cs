using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.Economy.CashFlow;
using Pyrelane.Game.Economy.Offline.Calculation;
using Pyrelane.Game.GameClock;

namespace Pyrelane.Game.Economy.Offline;

/// <summary>The city's income, wages and profit per game hour, and the profit paid at every game hour.</summary>
public interface IHourlyIncomeModel
{
    IReadOnlyReactiveProperty<double> Income { get; }

    IReadOnlyReactiveProperty<double> Wages { get; }

    IReadOnlyReactiveProperty<double> Profit { get; }

    /// <summary>Each amount as it is paid into cash; negative when wages outweigh income.</summary>
    IObservable<double> OnHourlyProfitReceived { get; }

    /// <summary>
    /// What a game hour of play brings into the cash: the pay each call brings as its vehicle comes back, and the hourly
    /// profit. The line under the cash shows it, so it says what a minute in the city pays.
    /// </summary>
    IReadOnlyReactiveProperty<double> PlayProfit { get; }
}

/// <summary>
/// Sums every station of the city, locked ones too, and at each turn of the game clock's hour (by any amount) pays
/// one hour's profit straight into the cash, which a loss may take below zero.
/// </summary>
public sealed class HourlyIncomeModel : IHourlyIncomeModel, IInitializable
{
    private readonly IGameTimeModel _gameTime;
    private readonly ICashPersistence _cash;
    private readonly IDisposer _disposer;
    private readonly Foundation.Reactive.Subject<double> _received;

    public HourlyIncomeModel(ICityCashFlowProvider stations, IGameTimeModel gameTime, ICashPersistence cash, IDisposer disposer)
    {
        _gameTime = gameTime;
        _cash = cash;
        _disposer = disposer;
        _received = new Foundation.Reactive.Subject<double>().AddTo(disposer);
        Income = stations.SumOverStations(s => s.FireStationHourlyIncomeModel.Income, disposer);
        Wages = stations.SumOverStations(s => s.FireStationHourlyIncomeModel.Wages, disposer);
        Profit = Income.CombineLatest(Wages, static (i, w) => i - w).ToReadOnlyReactiveProperty().AddTo(disposer);
        PlayProfit = stations.SumOverStations(s => s.FireStationHourlyIncomeModel.CallPay, disposer)
            .CombineLatest(Profit, static (calls, profit) => calls + profit).ToReadOnlyReactiveProperty().AddTo(disposer);
    }

    public IReadOnlyReactiveProperty<double> PlayProfit { get; }

    public IReadOnlyReactiveProperty<double> Income { get; }

    public IReadOnlyReactiveProperty<double> Wages { get; }

    public IReadOnlyReactiveProperty<double> Profit { get; }

    public IObservable<double> OnHourlyProfitReceived => _received;

    public void Initialize() => _gameTime.Hours.Skip(1).Subscribe(_ => ApplyProfit()).AddTo(_disposer);

    private void ApplyProfit()
    {
        // Wages take the cash down to nothing at most: a city at a loss stands still, it never goes into debt.
        var cash = _cash.Cash.Value;
        var profit = Profit.Value >= 0 ? Profit.Value : Math.Max(Profit.Value, -Math.Max(cash, 0));
        _cash.Cash.Value = cash + profit;
        _received.OnNext(profit);
    }
}
