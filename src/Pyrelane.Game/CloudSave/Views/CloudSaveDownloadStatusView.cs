namespace Pyrelane.Game.CloudSave.Views;

/// <summary>Asks whether the cloud savegame really replaces this device's.</summary>
public sealed class CloudSaveDownloadStatusView() : CloudSaveStatusView(CloudSaveStatusLayouts.Download)
{
    public string AreYouSureText { set => TitleText = value; }
}
