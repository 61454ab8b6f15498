using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Game.Economy.CashFlow.Wages;

/// <summary>The wages per game hour of one station's hired staff.</summary>
public interface IWagesModel
{
    IReadOnlyReactiveProperty<double> TotalWagesPerGameHour { get; }

    /// <summary>Adds a wage per game hour at once; disposing the handle takes the same wage off again.</summary>
    IDisposable AddWage(double wageBonus);
}
