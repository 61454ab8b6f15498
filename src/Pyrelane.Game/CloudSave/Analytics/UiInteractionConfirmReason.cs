namespace Pyrelane.Game.CloudSave.Analytics;

/// <summary>What the player confirmed; reported by name as the interaction's reason.</summary>
#pragma warning disable CA1008 // Every reason is a real one; there is no "none" to report.
public enum UiInteractionConfirmReason
#pragma warning restore CA1008
{
    DownloadSavegame = 1,
    UploadSavegame = 2,
    GenericError = 3,
    BackToSettings = 4,
}
