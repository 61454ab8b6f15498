using Pyrelane.Services.Integration.CloudSave.Metadata;

namespace Pyrelane.Services.Integration.CloudSave;

/// <summary>What cloud save reads of the local savegame, and how it replaces it.</summary>
public interface ILocalSavegameProvider
{
    ICloudSaveMetadata GetCloudSaveMetadata();

    /// <summary>The stored form, the same text the uploader sends.</summary>
    string GetSerializedSavegame();

    bool IsSavegameValid();

    /// <summary>
    /// Replaces the local savegame by <paramref name="savegame"/> and reloads; none or empty text starts a fresh one.
    /// False when the text did not load: then nothing was replaced.
    /// </summary>
    bool ReplaceLocal(string? savegame);
}
