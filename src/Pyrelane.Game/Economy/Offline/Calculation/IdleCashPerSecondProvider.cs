using System.Reactive.Linq;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Game.Economy.CashFlow;
using Pyrelane.Game.GameClock;

namespace Pyrelane.Game.Economy.Offline.Calculation;

/// <summary>One station's idle cash per second: what a second of play brings in, boosted, less its wages, times the idle factor.</summary>
public interface IIdleCashPerSecondProvider
{
    IReadOnlyReactiveProperty<double> IdleCashPerSecond { get; }
}

/// <inheritdoc />
public sealed class IdleCashPerSecondProvider : IIdleCashPerSecondProvider
{
    public IdleCashPerSecondProvider(IFireStationCashFlowProvider bundle, IGameTimeModel gameTime, IIdleCashConfig config, IDisposer disposer)
    {
        IdleCashPerSecond = bundle.PassiveIncomePerSecondProvider.PlayIncomePerSecond
            .CombineLatest(bundle.WagesModel.TotalWagesPerGameHour, (income, wages) =>
                (income - (wages / 3600 / gameTime.GameSecondsToRealSeconds(1))) * config.IdleFactor)
            .ToReadOnlyReactiveProperty().AddTo(disposer);
    }

    public IReadOnlyReactiveProperty<double> IdleCashPerSecond { get; }
}
