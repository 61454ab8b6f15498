/*
 * Answers each lookup from the country code and mode in force at that moment, with the time taken
 * from the given wall clock. The lookup is logged before mode and path are looked at, so failed
 * and misrouted requests count too.
 */
using System.Net;
using System.Text.Json;
using Pyrelane.Foundation.Frames;

namespace Pyrelane.StandIns.Analytics;

/// <summary>Answers country lookups with a configured country; it records whether a key came, never the key itself.</summary>
public sealed class GeolocationStandIn(string host, IWallClock clock, string countryCode = "US") : IStandInService
{
    public string Host => host;

    public string PathPrefix => "/check";

    public string CountryCode { get; set; } = countryCode;

    public GeolocationMode Mode { get; set; }

    /// <summary>One entry per lookup: whether it carried a non-empty access key.</summary>
    public BoundedLog<bool> Lookups { get; } = new();

    public Task<HttpResponseMessage> Answer(HttpRequestMessage request, CancellationToken cancel)
    {
        var query = System.Web.HttpUtility.ParseQueryString(request.RequestUri?.Query ?? "");
        Lookups.Add(!string.IsNullOrEmpty(query["access_key"]));
        if (Mode == GeolocationMode.Failure)
            throw new HttpRequestException(HttpRequestError.ConnectionError, "The geolocation stand-in is unreachable");
        // Routing compares only the start of a path, so "/check/x" can arrive here as well; it
        // gets a 404.
        if (request.RequestUri?.AbsolutePath != "/check")
            return Task.FromResult(StandInHttpHandler.Text(HttpStatusCode.NotFound, ""));
        // The offset is written with a colon, as in "2024-03-01T14:05:00+02:00"; the invariant
        // culture keeps separators and calendar the same on every machine.
        var now = clock.Now.ToString("yyyy-MM-ddTHH:mm:sszzz", System.Globalization.CultureInfo.InvariantCulture);
        var text = Mode switch
        {
            GeolocationMode.Garbage => "{not json",
            GeolocationMode.NoCountry => JsonSerializer.Serialize(new { time_zone = new { current_time = now } }),
            _ => JsonSerializer.Serialize(new { country_code = CountryCode, time_zone = new { current_time = now } }),
        };
        return Task.FromResult(StandInHttpHandler.Text(HttpStatusCode.OK, text));
    }
}
