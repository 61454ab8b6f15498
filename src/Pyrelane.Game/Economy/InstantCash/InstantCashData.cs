using Pyrelane.Game.GameData.Tables;
using Pyrelane.Game.GameData.Tables.ShopTables;

namespace Pyrelane.Game.Economy.InstantCash;

/// <summary>How many seconds of idle income each kind of instant cash pays, by the reward item's subtype.</summary>
public interface IInstantCashData
{
    /// <exception cref="KeyNotFoundException">The table has no row for the kind.</exception>
    double GetSecondsForInstantCashId(int instantCashId);
}

/// <summary>Reads the instant-cash table once, when first asked for.</summary>
public sealed class InstantCashData(GameWideTables tables) : IInstantCashData
{
    private readonly Dictionary<int, InstantCashEntity.Param> _rows =
        GameWideTables.Unique(tables.Rows<InstantCashEntity, InstantCashEntity.Param>(), static r => r.InstantCashSubType, "InstantCash");

    public double GetSecondsForInstantCashId(int instantCashId) => _rows[instantCashId].TimeInSeconds;
}
