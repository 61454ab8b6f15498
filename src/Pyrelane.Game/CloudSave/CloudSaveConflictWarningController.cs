using System.Reactive.Linq;
using Pyrelane.Foundation.BuildInfo;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Game.Shell.Application;
using Pyrelane.Services.Analytics.Payloads;
using Pyrelane.Services.Integration.CloudSave.Sync;

namespace Pyrelane.Game.CloudSave;

/// <summary>
/// Opens the cloud-save panel by itself, once per city, the first time the device is online, an upload has found a
/// conflict and the game is idle with no panel open.
/// </summary>
public sealed class CloudSaveConflictWarningController
{
    public CloudSaveConflictWarningController(
        INetworkConnectionProvider connection, IOpenCloudSavePanelModifier openPanel, IGameStateProvider gameState,
        ICloudSaveUploader uploader, IDisposer disposer)
    {
        ArgumentNullException.ThrowIfNull(connection);
        ArgumentNullException.ThrowIfNull(gameState);
        ArgumentNullException.ThrowIfNull(uploader);
        connection.IsConnected
            .CombineLatest(uploader.HasConflict, gameState.IsGameIdle, static (online, conflict, idle) => online && conflict && idle)
            .Where(static all => all)
            .Take(1)
            .Subscribe(_ => openPanel.Open(CloudSaveTrigger.ConflictUserRequest))
            .AddTo(disposer);
    }
}
