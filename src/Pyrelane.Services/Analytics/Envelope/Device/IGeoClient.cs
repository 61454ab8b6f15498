namespace Pyrelane.Services.Analytics.Envelope.Device;

/// <summary>Looks up the device's country from its network address.</summary>
public interface IGeoClient
{
    /// <summary>One result, then completion; never fails (an unusable answer gives <see cref="GeolocationClient.ErrorCountryCode"/>).</summary>
    IObservable<GeoResult> GetGeoData();
}
