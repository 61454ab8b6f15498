namespace Pyrelane.Foundation.Frames;

/// <summary>A wall clock that moves only when told to, so that a run with it repeats exactly.</summary>
public sealed class ManualClock(DateTimeOffset start) : IWallClock
{
    /// <summary>A clock at midnight UTC on the first of January 2030.</summary>
    public ManualClock()
        : this(new DateTimeOffset(2030, 1, 1, 0, 0, 0, TimeSpan.Zero))
    {
    }

    public DateTimeOffset Now { get; private set; } = start.ToUniversalTime();

    public TimeSpan Elapsed { get; private set; }

    /// <summary>Lets <paramref name="duration"/> of real time pass: both the wall clock and the real-time reading move.</summary>
    public void Advance(TimeSpan duration)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(duration, TimeSpan.Zero);
        Now += duration;
        Elapsed += duration;
    }

    /// <summary>Sets the wall clock, as a user or a time server would; real time does not jump with it.</summary>
    public void SetNow(DateTimeOffset now) => Now = now.ToUniversalTime();
}
