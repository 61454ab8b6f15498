using Pyrelane.Game.GameData.Tables;
using Pyrelane.Game.GameData.Tables.ShopTables;

namespace Pyrelane.Game.Economy.Boosts;

/// <summary>The factor of each permanent income boost item.</summary>
public interface IPermanentIncomeBoostData
{
    double GetFactor(PermanentIncomeBoostType incomeBoostType);
}

/// <summary>Reads the shared permanent-boost table once, when first asked for.</summary>
public sealed class PermanentIncomeBoostData(GameWideTables tables) : IPermanentIncomeBoostData
{
    private readonly Dictionary<int, PermanentIncomeBoostsEntity.Param> _boosts = GameWideTables.Unique(
        tables.Rows<PermanentIncomeBoostsEntity, PermanentIncomeBoostsEntity.Param>(), r => r.IncomeBoostType,
        "PermanentIncomeBoosts");

    public double GetFactor(PermanentIncomeBoostType incomeBoostType) => _boosts[(int)incomeBoostType].Factor;
}
