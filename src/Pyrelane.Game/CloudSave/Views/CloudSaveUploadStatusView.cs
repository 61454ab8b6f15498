namespace Pyrelane.Game.CloudSave.Views;

/// <summary>Asks whether this device's savegame really becomes the cloud's.</summary>
public sealed class CloudSaveUploadStatusView() : CloudSaveStatusView(CloudSaveStatusLayouts.Upload)
{
    public string AreYouSureText { set => TitleText = value; }
}
