namespace Pyrelane.Game.CloudSave.Analytics;

/// <summary>The element that was used; reported by name.</summary>
public enum UiInteractionElementType
{
    None = 0,
    OpenCloudSaveButton = 1,
    GoBackButton = 2,
    ConnectButton = 3,
    UpdateButton = 4,
    AwesomeButton = 5,
    TakeLocalButton = 6,
    TakeRemoteButton = 7,
    ConfirmButton = 8,
    CancelButton = 9,
}
