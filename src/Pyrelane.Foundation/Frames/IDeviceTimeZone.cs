namespace Pyrelane.Foundation.Frames;

/// <summary>The device's time zone, as its owner has set it; it may change while the game runs.</summary>
public interface IDeviceTimeZone
{
    TimeZoneInfo Current { get; }
}
