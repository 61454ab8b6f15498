using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface.Elements;

namespace Pyrelane.Game.CloudSave.Views;

/// <summary>Says that something went wrong, with the error's code and message.</summary>
public sealed class CloudSaveGenericErrorStatusView : AbstractCloudSaveStatusView
{
    private readonly Label _somethingWentWrongText = Title();
    private readonly Label _genericErrorDescriptionText = Text();
    private readonly Label _errorCodeText = Kit.Caption(string.Empty);
    private readonly Label _errorMessageText = Kit.Caption(string.Empty);

    public CloudSaveGenericErrorStatusView()
    {
        ConfirmButton = Button("CloudSaveErrorConfirm", ButtonLook.Primary);
        Add(Kit.Icon(IconName.Warning, Sizes.LargeIcon), _somethingWentWrongText, _genericErrorDescriptionText,
            Kit.CardColumn(_errorCodeText, _errorMessageText), Kit.Row(ConfirmButton));
    }

    public override CloudSavePanelStatus Status => CloudSavePanelStatus.GenericError;

    public KitButton ConfirmButton { get; }

    public string SomethingWentWrongText { set => _somethingWentWrongText.Text = value; }

    public string GenericErrorDescriptionText { set => _genericErrorDescriptionText.Text = value; }

    public string ErrorCodeText { set => _errorCodeText.Text = value; }

    public string ErrorMessageText { set => _errorMessageText.Text = value; }

    public string ConfirmButtonText { set => LabelOf(ConfirmButton).Text = value; }
}
