using Pyrelane.Foundation.Dispatch;
using Pyrelane.Foundation.Frames;

namespace Pyrelane.Services.Analytics.Health;

/// <summary>
/// Measures the frame rate over windows of five seconds of unscaled time, so a paused game keeps being measured.
/// </summary>
public sealed class FpsProvider : IFPSProvider, IDisposable
{
    public static readonly TimeSpan UpdateInterval = TimeSpan.FromSeconds(5);

    private readonly IDisposable? _frames;
    private TimeSpan _windowStart;
    private long _windowFrames;
    private bool _started;

    /// <summary>A provider fed by hand, one <see cref="OnFrame"/> per frame.</summary>
    public FpsProvider()
    {
    }

    /// <summary>A provider that follows the frames of the running game from now on, until disposed.</summary>
    public FpsProvider(IDispatcher dispatcher, IFrameTime time) =>
        _frames = dispatcher.EveryUpdate.Subscribe(_ => OnFrame(TimeSpan.FromSeconds(time.UnscaledTime), time.FrameCount));

    public float FPS { get; private set; }

    public void Dispose() => _frames?.Dispose();

    /// <summary>Counts one frame at <paramref name="unscaledTime"/> since start, holding <paramref name="frameCount"/> frames.</summary>
    public void OnFrame(TimeSpan unscaledTime, long frameCount)
    {
        if (!_started)
        {
            (_windowStart, _windowFrames, _started) = (unscaledTime, frameCount, true);
            return;
        }
        if (unscaledTime < _windowStart + UpdateInterval)
            return;
        FPS = (float)((frameCount - _windowFrames) / (unscaledTime - _windowStart).TotalSeconds);
        (_windowStart, _windowFrames) = (unscaledTime, frameCount);
    }
}
