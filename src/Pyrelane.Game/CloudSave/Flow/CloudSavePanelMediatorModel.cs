/*
 * Carries the buttons' requests to the synchronizer or the sign-in and brings the results back as
 * a selected status. Each asynchronous path raises the overlay before it waits, and lowers it
 * through OnCloudSaveProcessed, OnError or, after taking the cloud savegame, directly. Choosing a
 * side only selects a confirmation sub-panel; the Confirm methods do the work.
 */
using Pyrelane.Foundation.Logging;
using Pyrelane.Game.Presentation.Effects;
using Pyrelane.Services.Analytics.Payloads;
using Pyrelane.Services.Integration.CloudSave.Sync;
using Pyrelane.Services.LiveOps.SignIn;

namespace Pyrelane.Game.CloudSave.Flow;

/// <summary>
/// Runs the synchronizer and the sign-in behind an overlay that holds the player's input, and turns every outcome
/// into a sub-panel. Nothing fails to its caller: every failure ends on a sub-panel.
/// </summary>
public sealed class CloudSavePanelMediatorModel(
    IMVPLogger logger, ICloudSaveSynchronizer synchronizer, IAuthenticationService signIn,
    ICloudSaveOverlayInputBlockerModifier overlay, ICloudSaveErrorPanelMediatorModifier errors,
    ICloudSavePanelStatusSelectionModifier selection) : ICloudSavePanelMediatorModifier, IDebugCloudSaveMediator
{
    /// <summary>
    /// The task is discarded, so callers return before the outcome is known and must follow the
    /// selected status instead.
    /// </summary>
    public void StartCloudSaveProgress(CloudSaveTrigger trigger) => _ = Evaluate(trigger);

    public void ConnectDevicePlatform() => _ = Connect();

    public void TakeLocalSave() => selection.SetStatus(CloudSavePanelStatus.Upload);

    public void TakeCloudSave() => selection.SetStatus(CloudSavePanelStatus.Download);

    public void CancelCloudSave() => selection.SetStatus(CloudSavePanelStatus.Cancel);

    public void ConfirmLocalSave() => _ = KeepLocal();

    public void ConfirmCloudSave() => _ = TakeRemote();

    /// <summary>
    /// The Force methods reach their sub-panels without the overlay or the synchronizer.
    /// </summary>
    public void ForceSynced() => selection.SetStatus(CloudSavePanelStatus.Synchronized);

    public void ForceConflict() => selection.SetStatus(CloudSavePanelStatus.Conflict);

    public void ForceError(CloudSaveSyncError error) => OnError(new CloudSaveSyncException(error));

    private async Task Evaluate(CloudSaveTrigger trigger)
    {
        overlay.Show(true);
        try
        {
            // Handling the result lies inside the try as well, so an exception thrown while the
            // sub-panel is being selected also goes to OnError.
            OnCloudSaveProcessed(await synchronizer.EvaluateStatus(trigger));
        }
#pragma warning disable CA1031 // Every failure of an evaluation ends on a sub-panel.
        catch (Exception e)
#pragma warning restore CA1031
        {
            OnError(e);
        }
    }

    private async Task KeepLocal()
    {
        overlay.Show(true);
        try
        {
            await synchronizer.TakeLocal();
        }
#pragma warning disable CA1031 // Every failure of a decision ends on a sub-panel.
        catch (Exception e)
#pragma warning restore CA1031
        {
            OnError(e);
            // Without this return, the evaluation would run after a failed upload and could
            // replace the error sub-panel.
            return;
        }

        // The overlay is still up and Evaluate raises it again, yet it is lowered once, so Show
        // must act as a switch, not a counter.
        await Evaluate(CloudSaveTrigger.ConflictUserRequest);
    }

    private async Task TakeRemote()
    {
        overlay.Show(true);
        try
        {
            await synchronizer.TakeRemote();
            // No status is selected on success, unlike KeepLocal, which evaluates again.
            overlay.Show(false);
        }
#pragma warning disable CA1031 // Every failure of a decision ends on a sub-panel.
        catch (Exception e)
#pragma warning restore CA1031
        {
            OnError(e);
        }
    }

    private async Task Connect()
    {
        overlay.Show(true);
        AuthenticationResultDto result;
        try
        {
            result = await signIn.AuthenticateAsync();
        }
#pragma warning disable CA1031 // A sign-in that throws is a sign-in that did not happen.
        catch (Exception)
#pragma warning restore CA1031
        {
            OnError(new CloudSaveSyncException(CloudSaveSyncError.NoDevicePlatformAuth));
            return;
        }

        // Needs player info that is present and authenticated; a result with neither that nor an
        // exception falls through to the sign-in page.
        if (result.PlayerInfo is { IsAuthenticated: true })
            await Evaluate(CloudSaveTrigger.ConflictUserRequest);
        else if (result.Exception is { } error and not OperationCanceledException)
            OnError(error);
        else
            // A sign-in the player cancelled is no fault: the sign-in page shows again.
            OnError(new CloudSaveSyncException(CloudSaveSyncError.NoDevicePlatformAuth));
    }

    private void OnCloudSaveProcessed(CloudSaveSyncState state)
    {
        // Lowered before the status is set, so input is free when the sub-panel appears.
        overlay.Show(false);
        switch (state)
        {
            // Still in progress: the current selection stays as it is.
            case CloudSaveSyncState.Syncing:
                break;
            case CloudSaveSyncState.Synced:
                selection.SetStatus(CloudSavePanelStatus.Synchronized);
                break;
            case CloudSaveSyncState.Conflict:
                selection.SetStatus(CloudSavePanelStatus.Conflict);
                break;
            default:
                OnError(new CloudSaveSyncException(CloudSaveSyncError.Unknown));
                break;
        }
    }

    private void OnError(Exception exception)
    {
        overlay.Show(false);
        if (exception is CloudSaveSyncException sync)
        {
            errors.HandleError(sync);
            return;
        }

        // Foreign exceptions are logged here because the player only gets Unknown, without their
        // message.
        logger.Log(LogLevel.Error, exception.Message, exception, null);
        errors.HandleError(new CloudSaveSyncException(CloudSaveSyncError.Unknown));
    }
}
