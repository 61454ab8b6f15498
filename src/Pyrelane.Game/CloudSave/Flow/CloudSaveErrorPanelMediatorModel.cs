/*
 * Publishes the last failure's code and message, then selects the sub-panel that fits it. The
 * panel mediator calls HandleError for its failures, and the generic error sub-panel listens to
 * the two values.
 */
using System.Globalization;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Logging;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Services.Integration.CloudSave.Sync;

namespace Pyrelane.Game.CloudSave.Flow;

/// <summary>Turns a failure into its sub-panel: no network, sign-in, update, or the error with its code.</summary>
public sealed class CloudSaveErrorPanelMediatorModel : ICloudSaveErrorPanelMediatorModifier
{
    /// <summary>
    /// Holds 0 until the first failure, and is not cleared when the panel closes.
    /// </summary>
    private readonly ReactiveProperty<int> _errorCode = new(0);
    private readonly ReactiveProperty<string> _errorMessage = new(string.Empty);
    private readonly ICloudSavePanelStatusSelectionModifier _selection;
    private readonly IMVPLogger _logger;

    public CloudSaveErrorPanelMediatorModel(ICloudSavePanelStatusSelectionModifier selection, IMVPLogger logger, IDisposer disposer)
    {
        _selection = selection;
        _logger = logger;
        _errorCode.AddTo(disposer);
        _errorMessage.AddTo(disposer);
    }

    public IReadOnlyReactiveProperty<int> ErrorCode => _errorCode;

    public IReadOnlyReactiveProperty<string> ErrorMessage => _errorMessage;

    public void HandleError(CloudSaveSyncException exception)
    {
        ArgumentNullException.ThrowIfNull(exception);
        // Code and message are set before the status, since selecting GenericError can show the
        // sub-panel at once and it would otherwise appear with the previous failure's texts. If
        // UploadFailed is followed by DownloadFailed, the status stays GenericError and tells
        // nobody, but the changed code still reaches the view.
        _errorCode.Value = (int)exception.Error;
        _errorMessage.Value = exception.Message;
        _selection.SetStatus(StatusFor(exception.Error));
    }

    private CloudSavePanelStatus StatusFor(CloudSaveSyncError error)
    {
        switch (error)
        {
            case CloudSaveSyncError.NoInternet:
                return CloudSavePanelStatus.NoInternet;
            case CloudSaveSyncError.NoDevicePlatformAuth:
                return CloudSavePanelStatus.GooglePlay;
            case CloudSaveSyncError.ClientIncompatible:
                return CloudSavePanelStatus.Update;
            // These have no remedy of their own to offer, so the player gets the code and message.
            case CloudSaveSyncError.Unknown or CloudSaveSyncError.NoKSPlayerId or CloudSaveSyncError.NoAccountLinked
                or CloudSaveSyncError.DownloadFailed or CloudSaveSyncError.UploadFailed or CloudSaveSyncError.LocalSavegameInvalid
                or CloudSaveSyncError.LocalSavegameMetaDataInvalid or CloudSaveSyncError.RemoteSavegameInvalid
                or CloudSaveSyncError.RemoteSavegameMetaDataInvalid:
                return CloudSavePanelStatus.GenericError;
            default:
                // Reached by a value with no case above, such as one newly added to the enum: it
                // is logged, and the player still sees a sub-panel.
                _logger.Log(LogLevel.Error, string.Format(CultureInfo.InvariantCulture, "{0} is currently not handled by the {1}",
                    error, nameof(CloudSaveErrorPanelMediatorModel)), null, null);
                return CloudSavePanelStatus.GenericError;
        }
    }
}
