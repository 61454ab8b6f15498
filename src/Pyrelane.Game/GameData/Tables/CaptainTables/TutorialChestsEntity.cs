namespace Pyrelane.Game.GameData.Tables.CaptainTables;

/// <summary>The fixed cards of each tutorial chest, several rows per chest.</summary>
public sealed class TutorialChestsEntity : TableEntity<TutorialChestsEntity.Param>
{
    public sealed record Param(int ChestNo, int CaptainID, int Amount);
}
