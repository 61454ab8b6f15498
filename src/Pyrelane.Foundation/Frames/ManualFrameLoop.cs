using Pyrelane.Foundation.Logging;

namespace Pyrelane.Foundation.Frames;

/// <summary>A frame loop for tests and tools: a manual clock and a driver on it that move on together.</summary>
public sealed class ManualFrameLoop
{
    /// <summary>A loop whose clock starts at <paramref name="start"/>, or at the manual clock's default.</summary>
    public ManualFrameLoop(IMVPLogger logger, DateTimeOffset? start = null)
    {
        Clock = start is { } at ? new ManualClock(at) : new ManualClock();
        Driver = new FrameDriver(Clock, logger);
    }

    public ManualClock Clock { get; }

    public FrameDriver Driver { get; }

    /// <summary>Lets <paramref name="frameDuration"/> pass on the clock and runs a frame of that length, <paramref name="frames"/> times.</summary>
    public void Step(TimeSpan frameDuration, int frames = 1)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(frames);
        for (var i = 0; i < frames; i++)
        {
            Clock.Advance(frameDuration);
            Driver.RunFrame(frameDuration);
        }
    }

    /// <summary>Runs frames of <paramref name="frameDuration"/> until at least <paramref name="duration"/> has passed.</summary>
    public void RunFor(TimeSpan duration, TimeSpan frameDuration)
    {
        ArgumentOutOfRangeException.ThrowIfLessThanOrEqual(frameDuration, TimeSpan.Zero);
        for (var passed = TimeSpan.Zero; passed < duration; passed += frameDuration)
            Step(frameDuration);
    }
}
