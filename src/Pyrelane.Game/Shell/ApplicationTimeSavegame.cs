using Pyrelane.Game.GameClock;

namespace Pyrelane.Game.Shell;

/// <summary>When the savegame was last saved, in UTC.</summary>
public sealed class ApplicationTimeSavegame
{
    public SerializableTimestamp LastSavedTimeStamp { get; set; } = new();
}
