using Pyrelane.Art.Kit;
using Pyrelane.Engine.Interface;
using Pyrelane.Game.Shell.Panels;

namespace Pyrelane.Game.CloudSave.Views;

/// <summary>
/// The cloud-save panel: one dialog holding the ten sub-panels, of which one shows at a time. It lies above the
/// tutorials' cover, as the settings do, so that a conflict can be settled during a lesson.
/// </summary>
public sealed class CloudSaveMasterPanelView : PanelView
{
    public CloudSaveMasterPanelView()
    {
        Layer = UiLayer.PanelsAboveTutorial;
        var cover = Kit.Dimmer();
        var dialog = Kit.Dialog(string.Empty,
            CancelStatusView, ConflictStatusView, DownloadStatusView, ErrorStatusView, NoInternetStatusView, GameCenterStatusView,
            GooglePlayStatusView, SynchronizedStatusView, UpdateStatusView, UploadStatusView);
        dialog.Name = "CloudSaveDialog";
        Term(dialog.TitleLabel, "Cloudsave");
        Add(cover, dialog);
        Style = new DefaultPanelView(this, dialog, dialog.CloseButton, cover);
    }

    public CloudSaveCancelStatusView CancelStatusView { get; } = new();

    public CloudSaveConflictStatusView ConflictStatusView { get; } = new();

    public CloudSaveDownloadStatusView DownloadStatusView { get; } = new();

    public CloudSaveGenericErrorStatusView ErrorStatusView { get; } = new();

    public CloudSaveNoInternetStatusView NoInternetStatusView { get; } = new();

    public CloudSaveGameCenterStatusView GameCenterStatusView { get; } = new();

    public CloudSaveGooglePlayStatusView GooglePlayStatusView { get; } = new();

    public CloudSaveSynchronizedStatusView SynchronizedStatusView { get; } = new();

    public CloudSaveUpdateStatusView UpdateStatusView { get; } = new();

    public CloudSaveUploadStatusView UploadStatusView { get; } = new();

    /// <summary>The sub-panels in the order their controllers are made.</summary>
    public IReadOnlyList<AbstractCloudSaveStatusView> StatusViews =>
    [
        CancelStatusView, ConflictStatusView, DownloadStatusView, ErrorStatusView, NoInternetStatusView, GameCenterStatusView,
        GooglePlayStatusView, SynchronizedStatusView, UpdateStatusView, UploadStatusView,
    ];
}
