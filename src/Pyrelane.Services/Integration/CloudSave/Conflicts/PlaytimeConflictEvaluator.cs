/*
 * Turns both sides' play time from ticks into seconds and appends one conflict when the remote
 * side leads by more than the allowed difference. Both sides need a metadata record, otherwise the
 * shared check throws.
 */
using System.Globalization;

namespace Pyrelane.Services.Integration.CloudSave.Conflicts;

/// <summary>The cloud savegame was played much longer than this one; a longer local play is never a conflict.</summary>
public sealed class PlaytimeConflictEvaluator : ICloudSaveConflictEvaluator
{
    public const double MaxPlayTimeDiffSeconds = 600.0;

    public void Evaluate(CloudSaveConflictAssertData local, CloudSaveConflictAssertData remote, List<CloudSaveConflict> conflicts)
    {
        // Dividing by a double keeps fractions of a second: 15,000,000 ticks give 1.5.
        var localSeconds = SavegameIdConflictEvaluator.Required(local).PlayTimeTicks / (double)TimeSpan.TicksPerSecond;
        var remoteSeconds = SavegameIdConflictEvaluator.Required(remote).PlayTimeTicks / (double)TimeSpan.TicksPerSecond;
        // The limit itself still passes: local 1000 against remote 1600 is no conflict, 1601 is
        // one.
        if (!(localSeconds < remoteSeconds && remoteSeconds - localSeconds > MaxPlayTimeDiffSeconds))
            return;
        conflicts.Add(new CloudSaveConflict(
            CloudSaveConflictType.Playtime,
            string.Format(CultureInfo.InvariantCulture, "PlayTimes differ too much. Local: {0}s | Remote: {1}s | Allowed: {2}",
                localSeconds, remoteSeconds, MaxPlayTimeDiffSeconds),
            new Dictionary<string, object>
            {
                [CloudSaveConflictKeys.ConflictId] = CloudSaveConflictKeys.PlayTimeConflict,
                ["LocalPlaySeconds"] = localSeconds,
                ["RemotePlaySeconds"] = remoteSeconds,
            }));
    }
}
