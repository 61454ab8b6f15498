using System.Reactive.Linq;
using Pyrelane.Foundation.BuildInfo;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Services.Integration.CloudSave.Sync;

namespace Pyrelane.Game.CloudSave;

/// <summary>The warning shows while the device is online and an upload has found a conflict the player has not settled.</summary>
public sealed class CloudSaveWarning : ICloudSaveWarning
{
    public CloudSaveWarning(INetworkConnectionProvider connection, ICloudSaveUploader uploader, IDisposer disposer)
    {
        ArgumentNullException.ThrowIfNull(connection);
        ArgumentNullException.ThrowIfNull(uploader);
        IsShown = connection.IsConnected
            .CombineLatest(uploader.HasConflict, static (online, conflict) => online && conflict)
            .ToReadOnlyReactiveProperty()
            .AddTo(disposer);
    }

    public IReadOnlyReactiveProperty<bool> IsShown { get; }
}
