namespace Pyrelane.Foundation.Utilities;

/// <summary>The later, earlier or longer of two time values; on a tie the first argument.</summary>
public static class SystemTimeUtility
{
    /// <summary>Compares by ticks alone: the kind of the date-times takes no part.</summary>
    public static DateTime MaxTimestamp(DateTime d1, DateTime d2) => d1 >= d2 ? d1 : d2;

    public static DateTime MinTimestamp(DateTime d1, DateTime d2) => d1 <= d2 ? d1 : d2;

    public static TimeSpan MaxTime(TimeSpan time1, TimeSpan time2) => time1 >= time2 ? time1 : time2;
}
