using Pyrelane.Foundation.Dispatch;
using Pyrelane.Foundation.Lifetimes;

namespace Pyrelane.Services.Integration.CloudSave.Sync;

/// <summary>Whether an upload runs and whether the application is on its way to the background or out.</summary>
public interface ICloudSaveUploadState
{
    bool HasStartedUpload { get; set; }

    bool IsApplicationUnstable { get; }

    /// <summary>True once the application quits: only the quit's own last upload may still go.</summary>
    bool IsQuitting { get; }
}

/// <summary>
/// Hears the pause before the save schedule does (it is made with the integration, before any savegame scope), so
/// the save-all of a pause or a quit finds uploads already refused.
/// </summary>
public sealed class CloudSaveUploadState : ICloudSaveUploadState
{
    private int _started;
    private int _pausing;
    private int _quitting;

    public CloudSaveUploadState(IDispatcher dispatcher, IDisposer disposer)
    {
        ArgumentNullException.ThrowIfNull(dispatcher);
        dispatcher.OnApplicationPause().Subscribe(paused => Volatile.Write(ref _pausing, paused ? 1 : 0)).AddTo(disposer);
        dispatcher.OnApplicationQuit().Subscribe(_ => Volatile.Write(ref _quitting, 1)).AddTo(disposer);
    }

    public bool HasStartedUpload
    {
        get => Interlocked.CompareExchange(ref _started, 0, 0) == 1;
        set => Interlocked.Exchange(ref _started, value ? 1 : 0);
    }

    public bool IsQuitting => Interlocked.CompareExchange(ref _quitting, 0, 0) == 1;

    public bool IsApplicationUnstable =>
        Interlocked.CompareExchange(ref _pausing, 0, 0) == 1 || Interlocked.CompareExchange(ref _quitting, 0, 0) == 1;
}
