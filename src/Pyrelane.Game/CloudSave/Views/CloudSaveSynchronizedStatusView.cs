using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface.Elements;

namespace Pyrelane.Game.CloudSave.Views;

/// <summary>Says that the cloud holds this savegame, and how to take it to another device.</summary>
public sealed class CloudSaveSynchronizedStatusView : AbstractCloudSaveStatusView
{
    private readonly Label _titleText = Title();
    private readonly Label _descriptionText = Text();
    private readonly Label _switchText = Text();
    private readonly Label _standInText = Kit.Caption(string.Empty);

    public CloudSaveSynchronizedStatusView()
    {
        ConfirmButton = Button("CloudSaveAwesome", ButtonLook.Primary, IconName.Check);
        Add(Kit.Icon(IconName.CloudUpload, Sizes.LargeIcon), _titleText, _descriptionText, _switchText, _standInText, Kit.Row(ConfirmButton));
    }

    public override CloudSavePanelStatus Status => CloudSavePanelStatus.Synchronized;

    public KitButton ConfirmButton { get; }

    public string TitleText { set => _titleText.Text = value; }

    public string DescriptionText { set => _descriptionText.Text = value; }

    public string SwitchText { set => _switchText.Text = value; }

    /// <summary>Where this build's cloud really is.</summary>
    public string StandInText { set => _standInText.Text = value; }

    public string ConfirmButtonText { set => LabelOf(ConfirmButton).Text = value; }
}
