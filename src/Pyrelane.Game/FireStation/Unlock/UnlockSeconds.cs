using Pyrelane.Game.Shell.Time;

namespace Pyrelane.Game.FireStation.Unlock;

/// <summary>The arithmetic of a wall-clock timer resumed from its saved start.</summary>
public static class UnlockSeconds
{
    /// <summary>Whole seconds left of a timer of that duration started then, cut toward zero; negative once it has run out.</summary>
    public static long Left(ITimeService timeService, DateTime started, double durationSeconds) =>
        (long)Math.Truncate(durationSeconds - timeService.GetSecondsUntilNow(started));
}
