/*
 * Fixed ratios between time units as compile-time integers, with a day taken as exactly 24 hours:
 * 24 * 3600 = 86400 seconds.
 */
namespace Pyrelane.Game.Shell.Text;

/// <summary>Calendar constants of time arithmetic.</summary>
public static class TimeConstants
{
    public const int HoursInDay = 24;
    public const int MinutesInDay = 1440;
    public const int MinutesInHour = 60;
    public const int SecondsInHour = 3600;
    public const int SecondsInMinute = 60;
    public const int SecondsInDay = 86400;
    public const int DaysInWeek = 7;
}
