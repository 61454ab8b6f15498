using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface.Elements;

namespace Pyrelane.Game.CloudSave.Views;

/// <summary>Asks the player to sign in to their game account, which the cloud copy belongs to.</summary>
public sealed class CloudSaveGooglePlayStatusView : AbstractCloudSaveStatusView
{
    private readonly Label _titleText = Title();
    private readonly Label _descriptionText = Text();

    public CloudSaveGooglePlayStatusView()
    {
        BackButton = Button("CloudSaveConnectBack", ButtonLook.Secondary);
        ConnectButton = Button("CloudSaveConnect", ButtonLook.Primary, IconName.Person);
        Add(Kit.Icon(IconName.Cloud, Sizes.LargeIcon), _titleText, _descriptionText, Kit.Row(BackButton, ConnectButton));
    }

    public override CloudSavePanelStatus Status => CloudSavePanelStatus.GooglePlay;

    public KitButton BackButton { get; }

    public KitButton ConnectButton { get; }

    public string TitleText { set => _titleText.Text = value; }

    public string DescriptionText { set => _descriptionText.Text = value; }

    public string BackButtonText { set => LabelOf(BackButton).Text = value; }

    public string ConnectButtonText { set => LabelOf(ConnectButton).Text = value; }
}
