using Pyrelane.Game.GameClock;

namespace Pyrelane.Game.Economy.Boosts;

/// <summary>A span of UTC time; an empty span is allowed, a reversed one is not.</summary>
public readonly record struct DateTimeInterval
{
    public DateTimeInterval(DateTime fromTimestamp, DateTime toTimestamp)
    {
        if (fromTimestamp > toTimestamp)
            throw new ArgumentException("fromTimestamp has to be smaller than toTimestamp");
        FromTimestamp = fromTimestamp;
        ToTimestamp = toTimestamp;
    }

    public DateTime FromTimestamp { get; }

    public DateTime ToTimestamp { get; }

    public TimeSpan TimeSpan => ToTimestamp - FromTimestamp;

    /// <summary>The interval a stored boost describes: from its start for its whole seconds.</summary>
    public static DateTimeInterval Of(SerializableTimestamp start, long activeSeconds)
    {
        ArgumentNullException.ThrowIfNull(start);
        var from = DateTime.SpecifyKind(start.Time, DateTimeKind.Utc);
        // A damaged record must not stop the level: its length is kept between 0 and the end of the calendar.
        var seconds = Math.Clamp(activeSeconds, 0, (DateTime.MaxValue.Ticks - from.Ticks) / TimeSpan.TicksPerSecond);
        return new DateTimeInterval(from, from.AddTicks(seconds * TimeSpan.TicksPerSecond));
    }
}
