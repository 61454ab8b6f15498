using Pyrelane.Foundation.Reactive.Values;

namespace Pyrelane.Game.Economy.CashFlow.Wages;

/// <summary>The wages per game hour of one station's hired staff.</summary>
public interface IWagesModel
{
    /// <summary>What the station's staff are paid per game hour: nothing while the station cannot see a call through.</summary>
    IReadOnlyReactiveProperty<double> TotalWagesPerGameHour { get; }

    /// <summary>Whether the station's staff are paid now: from when its rooms together can resolve a call.</summary>
    IReadOnlyReactiveProperty<bool> IsPaying { get; }

    /// <summary>Adds a wage per game hour at once; disposing the handle takes the same wage off again.</summary>
    IDisposable AddWage(double wageBonus);
}
