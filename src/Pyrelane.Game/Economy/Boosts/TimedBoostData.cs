using Pyrelane.Game.GameData.Tables;
using Pyrelane.Game.GameData.Tables.ShopTables;

namespace Pyrelane.Game.Economy.Boosts;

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
