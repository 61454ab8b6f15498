namespace Pyrelane.Foundation.Frames;

/// <summary>
/// A wall clock that reads <paramref name="start"/> when made and runs on with real time from there, so that a run of
/// the game can be begun at a chosen moment, such as just before an event ends.
/// </summary>
public sealed class ShiftedWallClock(IWallClock real, DateTimeOffset start) : IWallClock
{
    private readonly TimeSpan _begun = real.Elapsed;

    public DateTimeOffset Now => start.ToUniversalTime() + (real.Elapsed - _begun);

    public TimeSpan Elapsed => real.Elapsed;
}
