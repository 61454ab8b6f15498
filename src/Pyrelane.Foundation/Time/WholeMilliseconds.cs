namespace Pyrelane.Foundation.Time;

/// <summary>
/// Seconds to a time span rounded to whole milliseconds, half away from zero. The base library keeps every tick, but
/// stored instants and refresh periods are defined in whole milliseconds: 1/30 s is 33 ms, not 33.33 ms.
/// </summary>
public static class WholeMilliseconds
{
    /// <exception cref="ArgumentException">Not a number.</exception>
    /// <exception cref="OverflowException">Beyond what a time span holds.</exception>
    public static TimeSpan FromSeconds(double seconds)
    {
        if (double.IsNaN(seconds))
            throw new ArgumentException("A time span cannot be made from not-a-number.", nameof(seconds));
        var milliseconds = (seconds * 1000) + (seconds >= 0 ? 0.5 : -0.5);
        if (milliseconds > TimeSpan.MaxValue.TotalMilliseconds || milliseconds < TimeSpan.MinValue.TotalMilliseconds)
            throw new OverflowException("The time span is too long.");
        return TimeSpan.FromMilliseconds((long)milliseconds);
    }
}
