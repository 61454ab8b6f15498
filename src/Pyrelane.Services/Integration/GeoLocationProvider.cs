using System.Reactive.Linq;
using System.Reactive.Threading.Tasks;
using Pyrelane.Services.Analytics.Envelope;
using Pyrelane.Services.Analytics.Envelope.Device;

namespace Pyrelane.Services.Integration;

/// <summary>The country sent with every login.</summary>
public interface IGeoLocationProvider
{
    string? Geo { get; }

    bool IsGeoValid { get; }

    Task<string> GetCountryCode();
}

/// <summary>
/// The installation's country when it has one; otherwise the geolocation service, asked anew each time. A game
/// without analytics has neither, and logs in without a country.
/// </summary>
public sealed class GeoLocationProvider(IInstallationMetadata? installationMetadata, IGeoClient? geoClient) : IGeoLocationProvider
{
    public string? Geo { get; } = installationMetadata?.CountryCode;

    public bool IsGeoValid => !string.IsNullOrWhiteSpace(Geo);

    // The geolocation client always answers once, with a failure code when it cannot ask.
    public Task<string> GetCountryCode() =>
        IsGeoValid ? Task.FromResult(Geo!)
        : geoClient is null ? Task.FromResult("")
        : geoClient.GetGeoData().Take(1).Select(static geo => geo.CountryCode).ToTask();
}
