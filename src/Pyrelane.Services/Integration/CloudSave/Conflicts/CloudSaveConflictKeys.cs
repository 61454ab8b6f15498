namespace Pyrelane.Services.Integration.CloudSave.Conflicts;

/// <summary>The keys of a conflict's analytics context, and each rule's conflict id.</summary>
public static class CloudSaveConflictKeys
{
    public const string ConflictId = "ConflictId";
    public const string SavegameIdConflict = "SavegameIdConflict";
    public const string CloudSaveVersionConflict = "CloudSaveVersionConflict";
    public const string PlayTimeConflict = "PlayTimeConflict";

    /// <summary>The text a conflict type is reported under; none for a custom one.</summary>
    public static string? TextOf(CloudSaveConflictType type) => type switch
    {
        CloudSaveConflictType.CloudSaveVersion => CloudSaveVersionConflict,
        CloudSaveConflictType.SavegameId => SavegameIdConflict,
        CloudSaveConflictType.Playtime => PlayTimeConflict,
        _ => null,
    };
}
