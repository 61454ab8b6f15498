namespace Pyrelane.Game.Persistence.Storage;

/// <summary>Where the two savegame files live.</summary>
public interface ISavegamePathProvider
{
    string GetDirectoryPath();

    /// <summary>The primary file.</summary>
    string GetCompleteInternalPath();

    /// <summary>The backup file.</summary>
    string GetCompleteBackupPath();
}

/// <summary>The two files in the data folder given at start-up.</summary>
public sealed class SavegamePathProvider(string directory) : ISavegamePathProvider
{
    public const string PrimaryFileName = "savegame.json";
    public const string BackupFileName = "savegame_bkp.json";

    public string GetDirectoryPath() => directory;

    public string GetCompleteInternalPath() => Path.Combine(directory, PrimaryFileName);

    public string GetCompleteBackupPath() => Path.Combine(directory, BackupFileName);
}
