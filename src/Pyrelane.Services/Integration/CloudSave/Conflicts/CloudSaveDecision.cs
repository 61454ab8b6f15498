namespace Pyrelane.Services.Integration.CloudSave.Conflicts;

/// <summary>What the player chose: keep this device's savegame, or take the cloud's.</summary>
public enum CloudSaveDecision
{
    Upload = 0,
    Download = 1,
}
