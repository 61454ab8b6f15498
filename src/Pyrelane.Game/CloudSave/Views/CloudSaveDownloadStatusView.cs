using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface.Elements;

namespace Pyrelane.Game.CloudSave.Views;

/// <summary>Asks whether the cloud savegame really replaces this device's.</summary>
public sealed class CloudSaveDownloadStatusView : AbstractCloudSaveStatusView
{
    private readonly Label _areYouSureText = Title();
    private readonly Label _descriptionText = Text();

    public CloudSaveDownloadStatusView()
    {
        BackButton = Button("CloudSaveDownloadBack", ButtonLook.Secondary);
        ConfirmButton = Button("CloudSaveDownloadConfirm", ButtonLook.Primary, IconName.CloudDownload);
        Add(Kit.Icon(IconName.CloudDownload, Sizes.LargeIcon), _areYouSureText, _descriptionText, Kit.Row(BackButton, ConfirmButton));
    }

    public override CloudSavePanelStatus Status => CloudSavePanelStatus.Download;

    public KitButton BackButton { get; }

    public KitButton ConfirmButton { get; }

    public string AreYouSureText { set => _areYouSureText.Text = value; }

    public string DescriptionText { set => _descriptionText.Text = value; }

    public string BackButtonText { set => LabelOf(BackButton).Text = value; }

    public string ConfirmButtonText { set => LabelOf(ConfirmButton).Text = value; }
}
