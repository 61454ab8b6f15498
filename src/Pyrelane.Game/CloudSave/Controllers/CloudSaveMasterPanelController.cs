using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.CloudSave.Flow;
using Pyrelane.Game.CloudSave.Views;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Shell.Panels;
using Pyrelane.Services.Integration.CloudSave.Sync;

namespace Pyrelane.Game.CloudSave.Controllers;

/// <summary>
/// Opens the cloud-save panel on top of whatever is open, and makes the ten sub-panels' controllers once the level's
/// scope is built; their subscriptions keep them for the level's life. Closing the panel keeps the chosen sub-panel.
/// </summary>
public sealed class CloudSaveMasterPanelController(
    IScope scope, IPanelOpenOnTopStrategy openStrategy, IPanelControllerDependenciesProvider panelDependencies,
    ICloudSaveStatusDependenciesProvider dependencies, ICloudSaveSynchronizer synchronizer, ILocalizationService localization)
    : PanelController<CloudSaveMasterPanelView>(scope.Resolve<CloudSaveMasterPanelView>, openStrategy, panelDependencies), IInitializable
{
    public void Initialize()
    {
        CreateStatusControllers();
        Close(true);
    }

    protected override void InitializeView()
    {
    }

    private void CreateStatusControllers()
    {
        _ = new CloudSaveCancelStatusController(View.CancelStatusView, dependencies);
        _ = new CloudSaveConflictStatusController(View.ConflictStatusView, dependencies, synchronizer, localization);
        _ = new CloudSaveDownloadStatusController(View.DownloadStatusView, dependencies);
        _ = new CloudSaveGenericErrorStatusController(View.ErrorStatusView, dependencies, localization);
        _ = new CloudSaveNoInternetStatusController(View.NoInternetStatusView, dependencies);
        _ = new CloudSaveGameCenterStatusController(View.GameCenterStatusView, dependencies);
        _ = new CloudSaveGooglePlayStatusController(View.GooglePlayStatusView, dependencies);
        _ = new CloudSaveSynchronizedStatusController(View.SynchronizedStatusView, dependencies);
        _ = new CloudSaveUpdateStatusController(View.UpdateStatusView, dependencies);
        _ = new CloudSaveUploadStatusController(View.UploadStatusView, dependencies);
    }
}
