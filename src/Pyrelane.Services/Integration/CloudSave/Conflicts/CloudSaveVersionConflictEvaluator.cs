/*
 * Compares the slot version each side knows and appends one conflict when they differ, with both
 * numbers in its message and context. It reads no metadata record, so it also works for a side
 * that has none.
 */
using System.Globalization;

namespace Pyrelane.Services.Integration.CloudSave.Conflicts;

/// <summary>The slot moved on since this device last confirmed it: someone else wrote there.</summary>
public sealed class CloudSaveVersionConflictEvaluator : ICloudSaveConflictEvaluator
{
    public void Evaluate(CloudSaveConflictAssertData local, CloudSaveConflictAssertData remote, List<CloudSaveConflict> conflicts)
    {
        // A difference in either direction counts: local 0 against remote 3 conflicts, and so does
        // local 4 against remote 3.
        if (local.CloudSaveVersion == remote.CloudSaveVersion)
            return;
        conflicts.Add(new CloudSaveConflict(
            CloudSaveConflictType.CloudSaveVersion,
            string.Format(CultureInfo.InvariantCulture, "CloudSaveVersions not equal. Local: {0} | Remote: {1}",
                local.CloudSaveVersion, remote.CloudSaveVersion),
            new Dictionary<string, object>
            {
                [CloudSaveConflictKeys.ConflictId] = CloudSaveConflictKeys.CloudSaveVersionConflict,
                ["LocalCloudSaveVersion"] = local.CloudSaveVersion,
                ["RemoteCloudSaveVersion"] = remote.CloudSaveVersion,
            }));
    }
}
