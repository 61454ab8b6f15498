using Pyrelane.Game.GameData.Tables;
using Pyrelane.Game.GameData.Tables.ShopTables;

namespace Pyrelane.Game.Economy.Income;

/// <summary>How many seconds each idle-time extension adds to the longest offline time that earns.</summary>
public interface IIdleItemExtensionData
{
    double GetExtensionTimeInSeconds(IdleTimeExtensionType idleTimeExtensionType);
}

/// <summary>Reads the shared idle-time extension table once, when first asked for.</summary>
public sealed class IdleItemExtensionData(GameWideTables tables) : IIdleItemExtensionData
{
    private readonly Dictionary<int, IdleTimeExtensionsEntity.Param> _extensions = GameWideTables.Unique(
        tables.Rows<IdleTimeExtensionsEntity, IdleTimeExtensionsEntity.Param>(), r => r.IdleTimeExtensionType,
        "IdleTimeExtensions");

    public double GetExtensionTimeInSeconds(IdleTimeExtensionType idleTimeExtensionType) =>
        _extensions[(int)idleTimeExtensionType].Seconds;
}
