using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.Economy.Boosts;
using Pyrelane.Game.Economy.CashFlow;
using Pyrelane.Game.GameClock;

namespace Pyrelane.Game.Economy.Offline;

/// <summary>One station's passive income and wages per game hour, and what its calls pay besides.</summary>
public interface IFireStationHourlyIncomeModel
{
    IReadOnlyReactiveProperty<double> Income { get; }

    IReadOnlyReactiveProperty<double> Wages { get; }

    /// <summary>Income minus wages; negative when the staff cost more than the station earns.</summary>
    IReadOnlyReactiveProperty<double> Profit { get; }

    /// <summary>What the station's calls pay per game hour as their vehicles come back, with the boosts: paid by each call, not by the hour.</summary>
    IReadOnlyReactiveProperty<double> CallPay { get; }
}

/// <inheritdoc />
public sealed class FireStationHourlyIncomeModel : IFireStationHourlyIncomeModel
{
    public FireStationHourlyIncomeModel(IFireStationCashFlowProvider bundle, IGameTimeModel gameTime, ITotalBoostModel boosts, IDisposer disposer)
    {
        var gameSecondsPerSecond = gameTime.RealSecondsToGameSeconds(1);
        Income = bundle.PassiveIncomePerSecondProvider.PassiveIncomePerSecond.Select(p => p / gameSecondsPerSecond * 3600)
            .ToReadOnlyReactiveProperty().AddTo(disposer);
        Wages = bundle.WagesModel.TotalWagesPerGameHour;
        Profit = Income.CombineLatest(Wages, static (i, w) => i - w).ToReadOnlyReactiveProperty().AddTo(disposer);
        CallPay = bundle.IncidentsPassiveIncomeProvider.TotalCallPayPerSecond
            .CombineLatest(boosts.BoostFactor, (pay, factor) => pay * factor / gameSecondsPerSecond * 3600)
            .ToReadOnlyReactiveProperty().AddTo(disposer);
    }

    public IReadOnlyReactiveProperty<double> CallPay { get; }

    public IReadOnlyReactiveProperty<double> Income { get; }

    public IReadOnlyReactiveProperty<double> Wages { get; }

    public IReadOnlyReactiveProperty<double> Profit { get; }
}
