namespace Pyrelane.Game.CloudSave.Views;

/// <summary>Says that the cloud holds this savegame, and how to take it to another device.</summary>
public sealed class CloudSaveSynchronizedStatusView() : CloudSaveStatusView(CloudSaveStatusLayouts.Synchronized)
{
    public string SwitchText { set => Details[0].Text = value; }

    /// <summary>Where this build's cloud really is.</summary>
    public string StandInText { set => Details[1].Text = value; }
}
