using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface.Elements;

namespace Pyrelane.Game.CloudSave.Views;

/// <summary>Says that the cloud savegame needs a newer version of the game.</summary>
public sealed class CloudSaveUpdateStatusView : AbstractCloudSaveStatusView
{
    private readonly Label _titleText = Title();
    private readonly Label _descriptionText = Text();

    public CloudSaveUpdateStatusView()
    {
        BackButton = Button("CloudSaveUpdateBack", ButtonLook.Secondary);
        UpdateButton = Button("CloudSaveUpdate", ButtonLook.Primary, IconName.LevelUp);
        Add(Kit.Icon(IconName.LevelUp, Sizes.LargeIcon), _titleText, _descriptionText, Kit.Row(BackButton, UpdateButton));
    }

    public override CloudSavePanelStatus Status => CloudSavePanelStatus.Update;

    public KitButton BackButton { get; }

    public KitButton UpdateButton { get; }

    public string TitleText { set => _titleText.Text = value; }

    public string DescriptionText { set => _descriptionText.Text = value; }

    public string BackButtonText { set => LabelOf(BackButton).Text = value; }

    public string UpdateButtonText { set => LabelOf(UpdateButton).Text = value; }
}
