namespace Pyrelane.Foundation.Frames;

/// <summary>The wall clock, and a monotonic reading of real time that wall-clock jumps do not disturb.</summary>
public interface IWallClock
{
    /// <summary>The current wall-clock time in UTC.</summary>
    DateTimeOffset Now { get; }

    /// <summary>Real time since the clock was made; never goes backwards.</summary>
    TimeSpan Elapsed { get; }
}
