namespace Pyrelane.Foundation.Time;

/// <summary>The later, earlier or longer of two time values, for code of the time package; on a tie the first argument.</summary>
public static class SystemTimeUtility
{
    public static DateTime MaxTimestamp(DateTime d1, DateTime d2) => Utilities.SystemTimeUtility.MaxTimestamp(d1, d2);

    public static DateTime MinTimestamp(DateTime d1, DateTime d2) => Utilities.SystemTimeUtility.MinTimestamp(d1, d2);

    public static TimeSpan MaxTime(TimeSpan t1, TimeSpan t2) => Utilities.SystemTimeUtility.MaxTime(t1, t2);
}
