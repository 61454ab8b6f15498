namespace Pyrelane.Game.Objectives;

/// <summary>A list of objectives with their completion and claim.</summary>
public sealed class ObjectivePoolSavegame
{
    public List<ObjectiveSavegame> Objectives { get; set; } = [];
}
