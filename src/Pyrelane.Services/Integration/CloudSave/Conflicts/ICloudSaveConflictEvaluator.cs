namespace Pyrelane.Services.Integration.CloudSave.Conflicts;

/// <summary>One rule of conflict detection: appends at most one conflict.</summary>
public interface ICloudSaveConflictEvaluator
{
    void Evaluate(CloudSaveConflictAssertData local, CloudSaveConflictAssertData remote, List<CloudSaveConflict> conflicts);
}
