using Pyrelane.Art.Kit;

namespace Pyrelane.Game.CloudSave.Views;

/// <summary>Asks the player to sign in to their game account, which the cloud copy belongs to.</summary>
public sealed class CloudSaveGooglePlayStatusView() : CloudSaveStatusView(CloudSaveStatusLayouts.GooglePlay)
{
    public KitButton ConnectButton => ConfirmButton;

    public string ConnectButtonText { set => ConfirmButtonText = value; }
}
