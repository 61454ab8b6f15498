using System.Reactive.Linq;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.FireStation.Persistence;
using Pyrelane.Game.GameData.Stations;
using Pyrelane.Game.GameData.Stats;
using Pyrelane.Game.GameData.Stats.Calculators;

namespace Pyrelane.Game.Economy.CashFlow;

/// <summary>A stat's value as the cash-flow figures count it: its base value and its items' boosts, nothing else.</summary>
public interface IStatsCalculator
{
    double GetStatValue(IEnumerable<IUpgradeableItemPersistence> itemPersistenceList, StatType statType, AreaId areaId);
}

/// <summary>Adds the boosts of an area's items to the station's base value the way each kind of stat grows.</summary>
public sealed class StatsCalculator(IBaseStatsData baseStats, IStatsCalculatorProvider calculators) : IStatsCalculator
{
    public double GetStatValue(IEnumerable<IUpgradeableItemPersistence> itemPersistenceList, StatType statType, AreaId areaId)
    {
        var valueType = statType.GetValueType();
        var baseValue = baseStats.GetBaseStatValue(statType, areaId.FireStationId);
        var calculator = calculators.GetStatBoosterCalculator(statType);
        var boosts = itemPersistenceList.Sum(i => calculator.CalculateValue(i.ItemId, i.Level.Value, areaId.AreaType));
        return valueType switch
        {
            StatValueType.Default => baseValue + boosts,
            StatValueType.Velocity => baseValue * (1 + boosts),
            StatValueType.Duration => baseValue / (1 + boosts),
            _ => throw new ArgumentOutOfRangeException(nameof(statType), statType, "No cash-flow value for this kind of stat"),
        };
    }
}
