namespace Pyrelane.Foundation.Frames;

/// <summary>
/// What a frame routine may yield to wait longer than one frame. Each wait is checked once per frame from the frame
/// after it was yielded, and the routine resumes in the first frame in which it is over.
/// </summary>
public abstract class FrameWait
{
    /// <summary>Waits for <paramref name="seconds"/> of scaled time; a time scale of 0 holds it.</summary>
    public static FrameWait Seconds(double seconds) => new TimeWait(seconds, static t => t.Time);

    /// <summary>Waits for <paramref name="seconds"/> of unscaled frame time.</summary>
    public static FrameWait UnscaledSeconds(double seconds) => new TimeWait(seconds, static t => t.UnscaledTime);

    /// <summary>Waits until <paramref name="condition"/> holds, asked once per frame.</summary>
    public static FrameWait Until(Func<bool> condition)
    {
        ArgumentNullException.ThrowIfNull(condition);
        return new ConditionWait(condition);
    }

    /// <summary>Called when the routine yields this wait; a wait yielded again starts afresh.</summary>
    internal abstract void Begin(IFrameTime time);

    /// <summary>True while the routine must go on waiting.</summary>
    internal abstract bool KeepWaiting(IFrameTime time);

    private sealed class TimeWait(double seconds, Func<IFrameTime, double> read) : FrameWait
    {
        private double _end;

        internal override void Begin(IFrameTime time) => _end = read(time) + seconds;

        // Frame times are whole ticks of 100 ns; half a tick absorbs the rounding of adding seconds as doubles.
        internal override bool KeepWaiting(IFrameTime time) => read(time) < _end - 0.5e-7;
    }

    private sealed class ConditionWait(Func<bool> condition) : FrameWait
    {
        internal override void Begin(IFrameTime time)
        {
        }

        internal override bool KeepWaiting(IFrameTime time) => !condition();
    }
}
