using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface.Elements;

namespace Pyrelane.Game.CloudSave.Views;

/// <summary>Asks for the sign-in of the other kind of device; no operation of this build chooses it.</summary>
public sealed class CloudSaveGameCenterStatusView : AbstractCloudSaveStatusView
{
    private readonly Label _titleText = Title();
    private readonly Label _descriptionText = Text();

    public CloudSaveGameCenterStatusView()
    {
        BackButton = Button("CloudSaveGameCenterBack", ButtonLook.Secondary);
        Add(Kit.Icon(IconName.Person, Sizes.LargeIcon), _titleText, _descriptionText, Kit.Row(BackButton));
    }

    public override CloudSavePanelStatus Status => CloudSavePanelStatus.GameCenter;

    public KitButton BackButton { get; }

    public string TitleText { set => _titleText.Text = value; }

    public string DescriptionText { set => _descriptionText.Text = value; }

    public string BackButtonText { set => LabelOf(BackButton).Text = value; }
}
