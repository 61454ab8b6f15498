namespace Pyrelane.Game.CloudSave.Views;

/// <summary>Asks whether the player really leaves the conflict undecided, and so the cloud copy unchanged.</summary>
public sealed class CloudSaveCancelStatusView() : CloudSaveStatusView(CloudSaveStatusLayouts.Cancel)
{
    public string AreYouSureText { set => TitleText = value; }
}
