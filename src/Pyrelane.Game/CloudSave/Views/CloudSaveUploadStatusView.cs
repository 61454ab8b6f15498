using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface.Elements;

namespace Pyrelane.Game.CloudSave.Views;

/// <summary>Asks whether this device's savegame really becomes the cloud's.</summary>
public sealed class CloudSaveUploadStatusView : AbstractCloudSaveStatusView
{
    private readonly Label _areYouSureText = Title();
    private readonly Label _descriptionText = Text();

    public CloudSaveUploadStatusView()
    {
        BackButton = Button("CloudSaveUploadBack", ButtonLook.Secondary);
        ConfirmButton = Button("CloudSaveUploadConfirm", ButtonLook.Primary, IconName.CloudUpload);
        Add(Kit.Icon(IconName.CloudUpload, Sizes.LargeIcon), _areYouSureText, _descriptionText, Kit.Row(BackButton, ConfirmButton));
    }

    public override CloudSavePanelStatus Status => CloudSavePanelStatus.Upload;

    public KitButton BackButton { get; }

    public KitButton ConfirmButton { get; }

    public string AreYouSureText { set => _areYouSureText.Text = value; }

    public string DescriptionText { set => _descriptionText.Text = value; }

    public string BackButtonText { set => LabelOf(BackButton).Text = value; }

    public string ConfirmButtonText { set => LabelOf(ConfirmButton).Text = value; }
}
