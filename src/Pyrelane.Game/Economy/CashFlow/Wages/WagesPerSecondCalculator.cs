using Pyrelane.Game.FireStation;
using Pyrelane.Game.GameClock;
using Pyrelane.Game.GameData.Cities;

namespace Pyrelane.Game.Economy.CashFlow.Wages;

/// <summary>Turns a staff area's wage per game hour into wages per real second.</summary>
public interface IWagesPerSecondCalculator
{
    double GetWagesPerSecond(AreaId areaId, int staffAmount);
}

/// <summary>The table's wage per game hour of each staff member, in real seconds of the game clock.</summary>
public sealed class WagesPerSecondCalculator(ICityData cityData, IGameTimeModel gameTime) : IWagesPerSecondCalculator
{
    public double GetWagesPerSecond(AreaId areaId, int staffAmount) =>
        cityData.StaffData.GetCostPerGameHour(areaId) / 3600 / gameTime.GameSecondsToRealSeconds(1) * staffAmount;
}
