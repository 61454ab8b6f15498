using Pyrelane.Game.GameData.Tables;

namespace Pyrelane.Game.Economy.Boosts;

/// <summary>The two sizes of permanent income boost; together they double income.</summary>
public enum PermanentIncomeBoostType
{
    Small = 1,
    Large = 2,
}

/// <summary>The factor and seconds of each consumable boost item, by the item's subtype.</summary>
public interface ITimedBoostData
{
    double GetFactor(int boostType);

    long GetDuration(int boostType);
}

/// <summary>Reads the shared boost table once, when first asked for.</summary>
public sealed class TimedBoostData(GameWideTables tables) : ITimedBoostData
{
    private readonly Dictionary<int, BoostsEntity.Param> _boosts =
        GameWideTables.Unique(tables.Rows<BoostsEntity, BoostsEntity.Param>(), r => r.BoostType, "Boosts");

    public double GetFactor(int boostType) => _boosts[boostType].Factor;

    public long GetDuration(int boostType) => _boosts[boostType].Duration;
}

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
