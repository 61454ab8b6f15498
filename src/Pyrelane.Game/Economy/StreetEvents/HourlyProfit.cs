using Pyrelane.Game.FireStation;
using Pyrelane.Game.GameClock;

namespace Pyrelane.Game.Economy.StreetEvents;

/// <summary>The city's profit over one game hour as its figures stand now, the yardstick of a street event's reward.</summary>
public interface IHourlyProfit
{
    double Profit { get; }
}

/// <summary>
/// Sums every station's boosted passive income over a game hour, less the wages of its hired staff for that hour;
/// it is negative while the wages are the larger.
/// </summary>
public sealed class CityHourlyProfit(IFireStationModels stations, IGameTimeModel clock) : IHourlyProfit
{
    public double Profit
    {
        get
        {
            var gameSecondsPerRealSecond = clock.RealSecondsToGameSeconds(1);
            return stations.FireStations.Sum(station =>
                (station.CashFlowProvider.PassiveIncomePerSecondProvider.PassiveIncomePerSecond.Value / gameSecondsPerRealSecond * 3600)
                - station.CashFlowProvider.WagesModel.TotalWagesPerGameHour.Value);
        }
    }
}
