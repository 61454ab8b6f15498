namespace Pyrelane.Services.Integration.CloudSave.Conflicts;

/// <summary>Which aspect of two savegames disagrees.</summary>
public enum CloudSaveConflictType
{
    CloudSaveVersion = 0,
    SavegameId = 1,
    Playtime = 2,
    Custom = 100,
}
