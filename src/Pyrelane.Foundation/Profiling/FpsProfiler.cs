using Pyrelane.Foundation.BuildInfo;
using Pyrelane.Foundation.Dispatch;
using Pyrelane.Foundation.Frames;
using Pyrelane.Foundation.Lifetimes;
using Pyrelane.Foundation.Scopes;

namespace Pyrelane.Foundation.Profiling;

/// <summary>The frame rate now and its minimum, maximum and average over about the last minute.</summary>
public interface IFpsProfiler
{
    int CurrentFps { get; }

    int MinFps { get; }

    int MaxFps { get; }

    int AverageFps { get; }
}

/// <summary>
/// A developer tool that samples the frame rate about three times a second and keeps the last minute of samples.
/// It runs only in debug builds. A sample that rounds to 0 is shown as current but left out of the statistics, like
/// the slots not yet filled.
/// </summary>
public sealed class FpsProfiler(IDisposer disposer, IDispatcher dispatcher, IFrameTime frameTime, IBuildInfoProvider buildInfo)
    : IFpsProfiler, IInitializable
{
    public const float K_updateFrequencySeconds = 0.33f;
    public const int K_bufferSeconds = 60;

    private readonly IDisposer _disposer = disposer;
    private readonly int[] _fpsBuffer = new int[(int)(K_bufferSeconds / K_updateFrequencySeconds)];
    private float _lastMeasuredTime;
    private int _framesRendered;
    private int _fpsBufferIndex;

    public int CurrentFps { get; private set; }

    public int MinFps { get; private set; }

    public int MaxFps { get; private set; }

    public int AverageFps { get; private set; }

    /// <summary>Starts sampling in a debug build; does nothing in any other.</summary>
    public void Initialize()
    {
        if (!buildInfo.IsDebugBuild)
            return;
        _disposer.Add(dispatcher.EveryUpdate.Subscribe(_ => OnFrame()));
    }

    private void OnFrame()
    {
        _framesRendered++;
        var elapsed = (float)frameTime.RealTimeSinceStartup - _lastMeasuredTime;
        if (elapsed < K_updateFrequencySeconds)
            return;

        Record((int)MathF.Round(_framesRendered / elapsed, MidpointRounding.ToEven));
        _framesRendered = 0;
        _lastMeasuredTime = (float)frameTime.RealTimeSinceStartup;
    }

    private void Record(int fps)
    {
        _fpsBuffer[_fpsBufferIndex] = fps;
        CurrentFps = fps;
        var (min, max, sum, count) = (int.MaxValue, 0, 0L, 0);
        foreach (var sample in _fpsBuffer)
        {
            if (sample <= 0)
                continue;
            (min, max, sum, count) = (Math.Min(min, sample), Math.Max(max, sample), sum + sample, count + 1);
        }

        MinFps = count == 0 ? 0 : min;
        MaxFps = max;
        AverageFps = count == 0 ? 0 : (int)Math.Round((double)sum / count, MidpointRounding.ToEven);
        _fpsBufferIndex = (_fpsBufferIndex + 1) % _fpsBuffer.Length;
    }
}
