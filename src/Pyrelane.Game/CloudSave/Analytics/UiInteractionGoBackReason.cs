namespace Pyrelane.Game.CloudSave.Analytics;

/// <summary>Why the player went back; reported by name as the interaction's reason.</summary>
#pragma warning disable CA1008 // Every reason is a real one; there is no "none" to report.
public enum UiInteractionGoBackReason
#pragma warning restore CA1008
{
    NoInternetConnection = 1,
    NoGooglePlayGamesConnection = 2,
    NoGameCenterConnection = 3,
    GameNeedsUpdate = 4,
    CancelDownloadSavegame = 5,
    CancelUploadSavegame = 6,
    CancelQuitCloudSave = 7,
}
