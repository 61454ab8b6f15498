namespace Pyrelane.Playtest.Faults;

/// <summary>
/// One prepared data folder: its name, what is done to a copy of a played folder before the start, what the player
/// must meet, the log line that must name the fault (if any), and the mount the case needs, if any.
/// </summary>
public sealed record FaultCase(
    string Name,
    Action<FaultFolder> Prepare,
    FaultExpectation Expected,
    string? Named = null,
    FaultMount Mount = FaultMount.None)
{
    /// <summary>
    /// Run once the city is up (or the panel stands), as a fault that strikes in play, and again and again while the
    /// strike lasts, so the fault stays as it was made (a disk kept full, whatever room the program frees meanwhile).
    /// </summary>
    public Action<FaultFolder>? InPlay { get; init; }

    /// <summary>Whether the savegame on disk may differ from the played one at the end (a save of its own, of the same id).</summary>
    public bool MaySave { get; init; } = true;
}
