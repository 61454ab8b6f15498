namespace Pyrelane.Game.CloudSave;

/// <summary>Which sub-panel of the cloud-save panel shows; none shows for <see cref="None"/>.</summary>
public enum CloudSavePanelStatus
{
    None = 0,
    Cancel = 1,
    Conflict = 2,
    Download = 3,
    GameCenter = 4,
    GenericError = 5,
    GooglePlay = 6,
    NoInternet = 7,
    Synchronized = 8,
    Update = 9,
    Upload = 10,
}
