namespace Pyrelane.Game.GameData.Tables.CityTables;

/// <summary>One row per fire station and area complex: the price and length of unlocking it.</summary>
public sealed class AreaComplexUnlockEntity : TableEntity<AreaComplexUnlockEntity.Param>
{
    public sealed record Param(int ComplexId, int FireStationId, double Cost, double DurationInSeconds);
}
