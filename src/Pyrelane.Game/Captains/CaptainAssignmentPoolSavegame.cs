namespace Pyrelane.Game.Captains;

/// <summary>Which captain is assigned to which area, in the order the assignments were made.</summary>
public sealed class CaptainAssignmentPoolSavegame
{
    public List<CaptainAssignmentSavegame> Assignments { get; set; } = [];
}
