using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface.Elements;

namespace Pyrelane.Game.CloudSave.Views;

/// <summary>Says that the cloud cannot be reached without a connection.</summary>
public sealed class CloudSaveNoInternetStatusView : AbstractCloudSaveStatusView
{
    private readonly Label _titleText = Title();
    private readonly Label _descriptionText = Text();

    public CloudSaveNoInternetStatusView()
    {
        BackButton = Button("CloudSaveNoInternetBack", ButtonLook.Secondary);
        Add(Kit.Icon(IconName.NoConnection, Sizes.LargeIcon), _titleText, _descriptionText, Kit.Row(BackButton));
    }

    public override CloudSavePanelStatus Status => CloudSavePanelStatus.NoInternet;

    public KitButton BackButton { get; }

    public string TitleText { set => _titleText.Text = value; }

    public string DescriptionText { set => _descriptionText.Text = value; }

    public string BackButtonText { set => LabelOf(BackButton).Text = value; }
}
