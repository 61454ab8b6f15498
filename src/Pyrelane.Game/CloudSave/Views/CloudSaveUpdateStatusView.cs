using Pyrelane.Art.Kit;

namespace Pyrelane.Game.CloudSave.Views;

/// <summary>Says that the cloud savegame needs a newer version of the game.</summary>
public sealed class CloudSaveUpdateStatusView() : CloudSaveStatusView(CloudSaveStatusLayouts.Update)
{
    public KitButton UpdateButton => ConfirmButton;

    public string UpdateButtonText { set => ConfirmButtonText = value; }
}
