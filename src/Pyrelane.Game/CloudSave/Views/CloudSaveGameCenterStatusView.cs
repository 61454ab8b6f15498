namespace Pyrelane.Game.CloudSave.Views;

/// <summary>Asks for the sign-in of the other kind of device; no operation of this build chooses it.</summary>
public sealed class CloudSaveGameCenterStatusView() : CloudSaveStatusView(CloudSaveStatusLayouts.GameCenter);
