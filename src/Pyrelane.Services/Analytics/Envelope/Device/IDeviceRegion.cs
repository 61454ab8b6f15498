namespace Pyrelane.Services.Analytics.Envelope.Device;

/// <summary>The device's region setting, as a two-letter code; empty on hosts that have none.</summary>
public interface IDeviceRegion
{
    string? TwoLetterRegionCode { get; }
}
