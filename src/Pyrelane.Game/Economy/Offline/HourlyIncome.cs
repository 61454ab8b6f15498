using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.Economy.CashFlow;
using Pyrelane.Game.GameClock;

namespace Pyrelane.Game.Economy.Offline;

/// <summary>One station's passive income and wages per game hour.</summary>
public interface IFireStationHourlyIncomeModel
{
    IReadOnlyReactiveProperty<double> Income { get; }

    IReadOnlyReactiveProperty<double> Wages { get; }

    /// <summary>Income minus wages; negative when the staff cost more than the station earns.</summary>
    IReadOnlyReactiveProperty<double> Profit { get; }
}

/// <inheritdoc />
public sealed class FireStationHourlyIncomeModel : IFireStationHourlyIncomeModel
{
    public FireStationHourlyIncomeModel(IFireStationCashFlowProvider bundle, IGameTimeModel gameTime, IDisposer disposer)
    {
        var gameSecondsPerSecond = gameTime.RealSecondsToGameSeconds(1);
        Income = bundle.PassiveIncomePerSecondProvider.PassiveIncomePerSecond.Select(p => p / gameSecondsPerSecond * 3600)
            .ToReadOnlyReactiveProperty().AddTo(disposer);
        Wages = bundle.WagesModel.TotalWagesPerGameHour;
        Profit = Income.CombineLatest(Wages, static (i, w) => i - w).ToReadOnlyReactiveProperty().AddTo(disposer);
    }

    public IReadOnlyReactiveProperty<double> Income { get; }

    public IReadOnlyReactiveProperty<double> Wages { get; }

    public IReadOnlyReactiveProperty<double> Profit { get; }
}

/// <summary>The city's income, wages and profit per game hour, and the profit paid at every game hour.</summary>
public interface IHourlyIncomeModel
{
    IReadOnlyReactiveProperty<double> Income { get; }

    IReadOnlyReactiveProperty<double> Wages { get; }

    IReadOnlyReactiveProperty<double> Profit { get; }

    /// <summary>Each amount as it is paid into cash; negative when wages outweigh income.</summary>
    IObservable<double> OnHourlyProfitReceived { get; }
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
    }

    public IReadOnlyReactiveProperty<double> Income { get; }

    public IReadOnlyReactiveProperty<double> Wages { get; }

    public IReadOnlyReactiveProperty<double> Profit { get; }

    public IObservable<double> OnHourlyProfitReceived => _received;

    public void Initialize() => _gameTime.Hours.Skip(1).Subscribe(_ => ApplyProfit()).AddTo(_disposer);

    private void ApplyProfit()
    {
        var profit = Profit.Value;
        _cash.Cash.Value += profit;
        _received.OnNext(profit);
    }
}

/// <summary>Figures summed over the stations of the city, following stations as they are added.</summary>
public static class StationSums
{
    public static IReadOnlyReactiveProperty<double> SumOverStations(
        this ICityCashFlowProvider city, Func<IFireStationCashFlowProvider, IObservable<double>> figure, IDisposer disposer) =>
        city.FireStationCashFlowProviders.ObserveCountChanged(notifyCurrentCount: true)
            .Select(_ =>
            {
                var all = city.FireStationCashFlowProviders.Values.Select(figure).ToArray();
                return all.Length == 0 ? Observable.Return(0.0) : all.CombineLatest(static v => v.Sum());
            })
            .Switch()
            .ToReadOnlyReactiveProperty()
            .AddTo(disposer);
}

/// <summary>One station's idle cash per second: its boosted passive income less its wages, times the idle factor.</summary>
public interface IIdleCashPerSecondProvider
{
    IReadOnlyReactiveProperty<double> IdleCashPerSecond { get; }
}

/// <inheritdoc />
public sealed class IdleCashPerSecondProvider : IIdleCashPerSecondProvider
{
    public IdleCashPerSecondProvider(IFireStationCashFlowProvider bundle, IGameTimeModel gameTime, IIdleCashConfig config, IDisposer disposer)
    {
        IdleCashPerSecond = bundle.PassiveIncomePerSecondProvider.PassiveIncomePerSecond
            .CombineLatest(bundle.WagesModel.TotalWagesPerGameHour, (income, wages) =>
                (income - (wages / 3600 / gameTime.GameSecondsToRealSeconds(1))) * config.IdleFactor)
            .ToReadOnlyReactiveProperty().AddTo(disposer);
    }

    public IReadOnlyReactiveProperty<double> IdleCashPerSecond { get; }
}

/// <summary>One station's idle cash over the stored offline time, capped at the longest time that earns.</summary>
public interface IFireStationIdleCashCalculator
{
    double CalculateCompleteIdleCash(double multiplier);
}

/// <summary>
/// The unboosted income over the paid seconds, what the boosts added in that time, less the wages of the staff on the
/// record, times the idle factor. It may be negative.
/// </summary>
public sealed class FireStationIdleCashCalculator(IFireStationCashFlowProvider bundle, StationIdleCashServices services)
    : IFireStationIdleCashCalculator
{
    public double CalculateCompleteIdleCash(double multiplier)
    {
        var seconds = Math.Min(services.OfflineSeconds.MaxIdleTimeSeconds.Value, services.OfflineSeconds.OfflineSeconds);
        var income = bundle.PassiveIncomePerSecondProvider.PassiveIncomePerSecondWithoutBoosts.Value;
        var now = services.Scheduler.Now.UtcDateTime;
        var collection = new Boosts.DateTimeInterval(now.AddSeconds(-seconds), now);
        var boosted = services.TimedBoosts.TimedBoostContributionTowardsIdleCash(collection, income);
        var wages = bundle.WagesPerSecondProvider.TotalWagesPerSecond.Value;
        return ((seconds * income) + boosted - (seconds * wages)) * services.Config.IdleFactor * multiplier;
    }
}

/// <summary>What every station's idle figures read from the level scope.</summary>
public sealed class StationIdleCashServices(
    IIdleCashConfig config, IIdleCashOfflineSecondsModel offlineSeconds, ITimedBoostIdleCashModel timedBoosts,
    System.Reactive.Concurrency.IScheduler scheduler)
{
    public IIdleCashConfig Config { get; } = config;

    public IIdleCashOfflineSecondsModel OfflineSeconds { get; } = offlineSeconds;

    public ITimedBoostIdleCashModel TimedBoosts { get; } = timedBoosts;

    public System.Reactive.Concurrency.IScheduler Scheduler { get; } = scheduler;
}
