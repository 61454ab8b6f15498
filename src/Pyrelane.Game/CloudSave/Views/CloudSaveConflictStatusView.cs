/*
 * Builds the conflict page, which has its own view because two savegame items and three buttons do
 * not fit the layout the simple sub-panels share. The constructor makes the buttons and items and
 * adds them with the labels in reading order; afterwards the texts arrive through write-only
 * setters, while the buttons and items are exposed for others to use.
 */
using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface.Elements;

namespace Pyrelane.Game.CloudSave.Views;

/// <summary>The two savegames side by side, this device's and the cloud's, and the three ways on.</summary>
public sealed class CloudSaveConflictStatusView : AbstractCloudSaveStatusView
{
    /// <summary>
    /// Field initializers run before the constructor body, so these labels exist when Add places
    /// them.
    /// </summary>
    private readonly Label _titleText = Title();
    private readonly Label _conflictText = Text();
    private readonly Label _differentSavegameText = Text();
    private readonly Label _cancelDescriptionText = Kit.Caption(string.Empty);

    public CloudSaveConflictStatusView()
    {
        // Uploading means keeping this device's savegame, hence the name CloudSaveTakeLocal;
        // downloading takes the cloud's.
        UploadButton = Button("CloudSaveTakeLocal", ButtonLook.Primary, IconName.CloudUpload);
        DownloadButton = Button("CloudSaveTakeRemote", ButtonLook.Secondary, IconName.CloudDownload);
        CancelButton = Button("CloudSaveCancel", ButtonLook.Plain);
        LocalItemView = new CloudSaveSavegameItemView(IconName.Device, "LocalSavegame").Grow();
        RemoteItemView = new CloudSaveSavegameItemView(IconName.Cloud, "CloudSavegame").Grow();
        // The order here is the order in the column: the savegames come above the buttons that
        // choose between them.
        Add(
            _titleText,
            _conflictText,
            _differentSavegameText,
            Kit.Row(LocalItemView, RemoteItemView),
            Kit.Row(UploadButton, DownloadButton),
            _cancelDescriptionText,
            Kit.Row(CancelButton));
    }

    public override CloudSavePanelStatus Status => CloudSavePanelStatus.Conflict;

    public KitButton UploadButton { get; }

    public KitButton DownloadButton { get; }

    public KitButton CancelButton { get; }

    public CloudSaveSavegameItemView LocalItemView { get; }

    public CloudSaveSavegameItemView RemoteItemView { get; }

    public string TitleText { set => _titleText.Text = value; }

    public string ConflictText { set => _conflictText.Text = value; }

    public string DifferentSavegameText { set => _differentSavegameText.Text = value; }

    public string CancelDescriptionText { set => _cancelDescriptionText.Text = value; }

    /// <summary>
    /// The text goes to the button's inner label, as the button was made with an empty one.
    /// </summary>
    public string UploadButtonText { set => LabelOf(UploadButton).Text = value; }

    public string DownloadButtonText { set => LabelOf(DownloadButton).Text = value; }

    public string CancelButtonText { set => LabelOf(CancelButton).Text = value; }
}
