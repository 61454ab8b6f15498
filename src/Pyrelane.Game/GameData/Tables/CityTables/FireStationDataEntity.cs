namespace Pyrelane.Game.GameData.Tables.CityTables;

#pragma warning disable CA1034 // A row type sits inside its table, so that both are named once.

/// <summary>One row per fire station: the price and length of unlocking it.</summary>
public sealed class FireStationDataEntity : TableEntity<FireStationDataEntity.Param>
{
    public sealed record Param(int FireStationId, double Cost, double DurationInSeconds);
}
