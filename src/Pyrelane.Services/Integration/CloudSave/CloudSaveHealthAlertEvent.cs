/*
 * Carries an alert's type and figures to the event bus; the two factories pair each type with the
 * id key its context holds.
 */
using Pyrelane.Services.Integration.CloudSave.Conflicts;

namespace Pyrelane.Services.Integration.CloudSave;

/// <summary>A conflict found or an evaluation failed, with the figures that describe it.</summary>
public sealed record CloudSaveHealthAlertEvent(CloudSaveHealthAlertType Type, IReadOnlyDictionary<string, object> Context)
{
    public static CloudSaveHealthAlertEvent CreateConflict(string conflictId, IReadOnlyDictionary<string, object> context)
    {
        // Copying leaves the caller's dictionary untouched, and the indexer replaces a ConflictId
        // already in it, where Add would throw.
        var copy = new Dictionary<string, object>(context) { [CloudSaveConflictKeys.ConflictId] = conflictId };
        return new CloudSaveHealthAlertEvent(CloudSaveHealthAlertType.Conflict, copy);
    }

    public static CloudSaveHealthAlertEvent CreateSyncError(string errorId) =>
        new(CloudSaveHealthAlertType.SyncError, new Dictionary<string, object> { ["ErrorId"] = errorId });
}
