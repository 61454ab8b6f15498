namespace Pyrelane.Game.GameData.Tables.CityTables;

/// <summary>One row per fire station, area and area level: the price and length of reaching that level.</summary>
public sealed class AreaDataEntity : TableEntity<AreaDataEntity.Param>
{
    public override string? LevelField => nameof(Param.AreaLevel);

    public sealed record Param(int FireStationId, int AreaType, int AreaLevel, double Cost, double DurationInSeconds);
}
