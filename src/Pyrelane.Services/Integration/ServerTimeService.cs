using Pyrelane.Foundation.Dispatch;
using Pyrelane.Foundation.Frames;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Services.Integration.Features;
using Pyrelane.Services.LiveOps;

namespace Pyrelane.Services.Integration;

/// <summary>The backend's UTC time as the integration keeps it, and whether it is confirmed.</summary>
public interface IServerTimeService : IKSFeatureIntegration
{
    DateTime LastServerTime { get; }

    DateTime UtcNow { get; }

    IReadOnlyReactiveProperty<bool> IsInSync { get; }

    Task<IKSFeatureDto> TrySyncNow();

    void ForceSyncOnNextUpdate();
}

/// <summary>
/// A clock set from the backend and advanced by real frame time; asked again every interval, on resume, and on every
/// frame once it has run too long without a confirmed time. One request at a time.
/// </summary>
public sealed class ServerTimeService : IServerTimeService
{
    private readonly IKSUtil? _util;
    private readonly IDispatcher _dispatcher;
    private readonly IFrameTime _time;
    private readonly IDisposer _disposer;
    private readonly KSClientIntegrationOptions _options;
    private readonly ReactiveProperty<bool> _isInSync = new(false);
    private bool _pending;
    private double _sinceRequest;

    public ServerTimeService(IKSUtil? util, KSClientIntegrationOptions options, IDispatcher dispatcher, IFrameTime time, IDisposer disposer)
    {
        _util = util;
        _options = options;
        _dispatcher = dispatcher;
        _time = time;
        _disposer = disposer;
        _isInSync.AddTo(disposer);
        ForceSyncOnNextUpdate();
    }

    public bool IsInitialized { get; private set; }

    public DateTime LastServerTime { get; private set; } = DateTime.MinValue;

    public DateTime UtcNow { get; private set; } = DateTime.MinValue;

    public IReadOnlyReactiveProperty<bool> IsInSync => _isInSync;

    public void ForceSyncOnNextUpdate() => _sinceRequest = _options.ServerTimeUpdateIntervalSeconds;

    public async Task<FeatureStartResultDto> Start()
    {
        // A client that could not be set up has no time service to ask.
        if (_util is null)
            return FeatureStartResultDto.FromResult(FeatureStartResult.Error_Service);
        if (!IsInitialized)
        {
            _dispatcher.OnApplicationPauseLeave().Subscribe(resume => _ = Request()).AddTo(_disposer);
            _dispatcher.EveryUpdate.Subscribe(frame => Step()).AddTo(_disposer);
            IsInitialized = true;
        }

        return FeatureStartResultDto.FromKSFeatureDto(await TrySyncNow(), parse404AsSuccess: false);
    }

    public async Task<IKSFeatureDto> TrySyncNow()
    {
        await Request();
        return new KSFeatureDtoStruct(_isInSync.Value, null, null, 0);
    }

    private bool WithinTolerance =>
        LastServerTime != DateTime.MinValue && UtcNow != DateTime.MinValue
        && Math.Abs((UtcNow - LastServerTime).TotalSeconds) < _options.ServerTimeToleranceSeconds;

    private async Task Request()
    {
        if (_pending)
            return;
        _pending = true;
        _sinceRequest = 0;
        try
        {
            var answer = await _util!.GetServerTime();
            if (answer.IsSuccess)
            {
                LastServerTime = answer.ServerTime;
                UtcNow = answer.ServerTime;
                _isInSync.Value = true;
            }
            else
            {
                ForceSyncOnNextUpdate();
            }
        }
#pragma warning disable CA1031 // Nothing escapes a time request: whatever ends it asks again next frame.
        catch (Exception)
#pragma warning restore CA1031
        {
            ForceSyncOnNextUpdate();
        }
        finally
        {
            _pending = false;
        }
    }

    private void Step()
    {
        var delta = _time.UnscaledDeltaTime;
        if (!_pending)
        {
            _sinceRequest += delta;
            if (_sinceRequest >= _options.ServerTimeUpdateIntervalSeconds || !WithinTolerance)
                _ = Request();
        }

        if (UtcNow != DateTime.MinValue)
            UtcNow = UtcNow.AddSeconds(delta);
        _isInSync.Value = WithinTolerance;
    }
}
