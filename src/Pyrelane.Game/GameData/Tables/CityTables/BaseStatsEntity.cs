namespace Pyrelane.Game.GameData.Tables.CityTables;

/// <summary>One row per fire station and stat: the stat's base value.</summary>
public sealed class BaseStatsEntity : TableEntity<BaseStatsEntity.Param>
{
    public sealed record Param(int FireStationId, int StatId, float Value);
}
