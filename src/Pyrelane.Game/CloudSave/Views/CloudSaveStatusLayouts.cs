/*
 * Holds the layouts from which CloudSaveStatusView builds the simple sub-panels. Each is created
 * once and shared by the views made from it. Leaving out Back or Confirm leaves out that button,
 * and reading the missing button from the view then throws. The conflict page has no entry, since
 * its view builds itself.
 */
using Pyrelane.Art.Icons;
using Pyrelane.Art.Kit;

namespace Pyrelane.Game.CloudSave.Views;

/// <summary>Every simple sub-panel of the cloud-save panel: a new one is one more entry here and its texts.</summary>
public static class CloudSaveStatusLayouts
{
    /// <summary>
    /// No icon is given, so this sub-panel starts with its heading.
    /// </summary>
    public static CloudSaveStatusLayout Cancel { get; } = new(
        CloudSavePanelStatus.Cancel, Back: "CloudSaveCancelBack", Confirm: new("CloudSaveCancelConfirm", ButtonLook.Danger));

    public static CloudSaveStatusLayout Download { get; } = new(
        CloudSavePanelStatus.Download, IconName.CloudDownload, Back: "CloudSaveDownloadBack",
        Confirm: new("CloudSaveDownloadConfirm", ButtonLook.Primary, IconName.CloudDownload));

    /// <summary>
    /// There is a way back only, so its text strategy must not write a confirm text.
    /// </summary>
    public static CloudSaveStatusLayout GameCenter { get; } = new(CloudSavePanelStatus.GameCenter, IconName.Person, Back: "CloudSaveGameCenterBack");

    /// <summary>
    /// The error view writes the code to the first detail and the message to the second by index,
    /// so both entries must stay, in this order. Confirm is the only button.
    /// </summary>
    public static CloudSaveStatusLayout GenericError { get; } = new(
        CloudSavePanelStatus.GenericError, IconName.Warning, Details: [TextLooks.Caption, TextLooks.Caption], DetailsInCard: true,
        Confirm: new("CloudSaveErrorConfirm", ButtonLook.Primary));

    public static CloudSaveStatusLayout GooglePlay { get; } = new(
        CloudSavePanelStatus.GooglePlay, IconName.Cloud, Back: "CloudSaveConnectBack", Confirm: new("CloudSaveConnect", ButtonLook.Primary, IconName.Person));

    public static CloudSaveStatusLayout NoInternet { get; } = new(CloudSavePanelStatus.NoInternet, IconName.NoConnection, Back: "CloudSaveNoInternetBack");

    /// <summary>The synchronized sub-panel's details: how to switch devices, then where this build's cloud really is.</summary>
    public static CloudSaveStatusLayout Synchronized { get; } = new(
        CloudSavePanelStatus.Synchronized, IconName.CloudUpload, Details: [TextLooks.Body, TextLooks.Caption],
        Confirm: new("CloudSaveAwesome", ButtonLook.Primary, IconName.Check));

    /// <summary>
    /// The view's way on is its confirm button, here named CloudSaveUpdate.
    /// </summary>
    public static CloudSaveStatusLayout Update { get; } = new(
        CloudSavePanelStatus.Update, IconName.LevelUp, Back: "CloudSaveUpdateBack", Confirm: new("CloudSaveUpdate", ButtonLook.Primary, IconName.LevelUp));

    public static CloudSaveStatusLayout Upload { get; } = new(
        CloudSavePanelStatus.Upload, IconName.CloudUpload, Back: "CloudSaveUploadBack",
        Confirm: new("CloudSaveUploadConfirm", ButtonLook.Primary, IconName.CloudUpload));
}
