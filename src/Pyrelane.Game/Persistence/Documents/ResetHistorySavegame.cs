namespace Pyrelane.Game.Persistence.Documents;

/// <summary>Every hard reset a savegame went through; carried along unchanged.</summary>
public sealed class ResetHistorySavegame
{
    public List<ResetHistoryEntrySavegame> ResetEntries = [];
}
