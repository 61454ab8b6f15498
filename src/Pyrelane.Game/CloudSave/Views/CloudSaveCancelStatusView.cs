using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface.Elements;

namespace Pyrelane.Game.CloudSave.Views;

/// <summary>Asks whether the player really leaves the conflict undecided, and so the cloud copy unchanged.</summary>
public sealed class CloudSaveCancelStatusView : AbstractCloudSaveStatusView
{
    private readonly Label _areYouSureText = Title();
    private readonly Label _descriptionText = Text();

    public CloudSaveCancelStatusView()
    {
        BackButton = Button("CloudSaveCancelBack", ButtonLook.Secondary);
        ConfirmButton = Button("CloudSaveCancelConfirm", ButtonLook.Danger);
        Add(_areYouSureText, _descriptionText, Kit.Row(BackButton, ConfirmButton));
    }

    public override CloudSavePanelStatus Status => CloudSavePanelStatus.Cancel;

    public KitButton BackButton { get; }

    public KitButton ConfirmButton { get; }

    public string AreYouSureText { set => _areYouSureText.Text = value; }

    public string DescriptionText { set => _descriptionText.Text = value; }

    public string BackButtonText { set => LabelOf(BackButton).Text = value; }

    public string ConfirmButtonText { set => LabelOf(ConfirmButton).Text = value; }
}
