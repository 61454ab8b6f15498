/*
 * Compares the savegame ids of both sides and appends one conflict when they differ. It also holds
 * the metadata check that the play-time rule shares.
 */
using Pyrelane.Services.Integration.CloudSave.Metadata;

namespace Pyrelane.Services.Integration.CloudSave.Conflicts;

/// <summary>The two sides are different savegames altogether.</summary>
public sealed class SavegameIdConflictEvaluator : ICloudSaveConflictEvaluator
{
    public void Evaluate(CloudSaveConflictAssertData local, CloudSaveConflictAssertData remote, List<CloudSaveConflict> conflicts)
    {
        // A null id counts as empty, so two records without an id match, while one without and one
        // with an id conflict.
        var localId = Required(local).Id ?? "";
        var remoteId = Required(remote).Id ?? "";
        if (string.Equals(localId, remoteId, StringComparison.Ordinal))
            return;
        conflicts.Add(new CloudSaveConflict(
            CloudSaveConflictType.SavegameId,
            "IDs not equal. Local: " + localId + " | Remote: " + remoteId,
            new Dictionary<string, object>
            {
                [CloudSaveConflictKeys.ConflictId] = CloudSaveConflictKeys.SavegameIdConflict,
                ["LocalSavegameId"] = localId,
                ["RemoteSavegameId"] = remoteId,
            }));
    }

    /// <summary>
    /// The exception leaves FindConflicts as well, so the rules after the throwing one do not run
    /// and conflicts already found are not returned.
    /// </summary>
    internal static ICloudSaveMetadata Required(CloudSaveConflictAssertData side) =>
        side.SavegameMeta ?? throw new InvalidOperationException("A savegame side without a metadata record cannot be compared.");
}
