using Pyrelane.Foundation.Frames;

namespace Pyrelane.Testing;

/// <summary>A device's time zone that a test sets and changes; UTC unless given another offset.</summary>
public sealed class FixedTimeZone(TimeSpan offset) : IDeviceTimeZone
{
    public FixedTimeZone()
        : this(TimeSpan.Zero)
    {
    }

    public TimeSpan Offset { get; set; } = offset;

    public TimeZoneInfo Current => TimeZoneInfo.CreateCustomTimeZone($"UTC{Offset:c}", Offset, "Test zone", "Test zone");
}
