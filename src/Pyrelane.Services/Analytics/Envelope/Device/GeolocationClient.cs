/*
 * Turns one web request into one GeoResult. GetGeoData replaces a failed or empty response with an
 * empty text, and ToResult maps the text to a country code stamped with the scheduler's UTC time.
 * Callers therefore learn the outcome from the code in the result, not from an error in the
 * sequence.
 */
using System.Reactive.Concurrency;
using System.Reactive.Linq;
using System.Text.Json;
using System.Text.Json.Serialization;
using Pyrelane.Foundation.Logging;
using Pyrelane.Services.Analytics.Transport;
using Pyrelane.Services.Analytics.Transport.Http;

namespace Pyrelane.Services.Analytics.Envelope.Device;

/// <summary>
/// The client of the geolocation service. The access key is part of the request address, so the address is never
/// logged and errors are logged without the exception that could carry it.
/// </summary>
public sealed class GeolocationClient : IGeoClient
{
    /// <summary>
    /// The answer was readable but named no country. MetadataModel stores this code like a real
    /// one, whereas ErrorCountryCode makes it put the earlier codes back.
    /// </summary>
    public const string UnknownCountryCode = "XX";
    public const string ErrorCountryCode = "YY";

    private readonly IMVPLogger _logger;
    private readonly IObservableHttp _http;
    private readonly IScheduler _clock;
    private readonly string _requestAddress;

    public GeolocationClient(string serviceAddress, IDataPlatformConfig config, IDataPlatformConnectivityProvider connectivity,
        IMVPLogger logger)
    {
        _logger = logger;
        _http = connectivity.ObservableHttp;
        _clock = connectivity.AsyncScheduler;
        // Trimming avoids a double slash before the path, and escaping keeps characters such as &
        // or + in the key from changing the query.
        _requestAddress = serviceAddress.TrimEnd('/') + "/check?access_key=" + Uri.EscapeDataString(config.GeolocationAccessKey);
    }

    /// <summary>
    /// Take(1) ends the sequence after the first response. Catch and DefaultIfEmpty must stand
    /// before Select, so that both a failure and an empty sequence reach ToResult as "" and become
    /// ErrorCountryCode.
    /// </summary>
    public IObservable<GeoResult> GetGeoData() =>
        _http.Get(_requestAddress)
            .Take(1)
            .Catch<string, Exception>(e =>
            {
                _logger.Error(new GeolocationFailedException(Describe(e)), "Error encountered when contacting the geolocation service");
                return Observable.Return("");
            })
            .DefaultIfEmpty("")
            .Select(ToResult);

    private GeoResult ToResult(string text)
    {
        var now = _clock.Now.UtcDateTime;
        if (string.IsNullOrEmpty(text))
            return new GeoResult(ErrorCountryCode, now);
        try
        {
            // The JSON text null deserializes to a null object; throwing here sends it down the
            // same path as malformed JSON.
            var response = JsonSerializer.Deserialize<GeoResponse>(text)
                ?? throw new JsonException("The answer is the JSON null");
            // An answer with "country_code":"DE" gives DE, while {} gives XX.
            return new GeoResult(string.IsNullOrEmpty(response.CountryCode) ? UnknownCountryCode : response.CountryCode, now);
        }
        catch (JsonException e)
        {
            _logger.Critical(new GeolocationFailedException($"Response : {text}", e),
                "Error encountered when deserializing the geolocation result");
            return new GeoResult(ErrorCountryCode, now);
        }
    }

    /// <summary>The kind and status of a failure, never its message, which may quote the address.</summary>
    private static string Describe(Exception e) => e switch
    {
        HttpRequestFailedException http => $"HTTP {http.StatusCode}: {http.RawErrorMessage}",
        _ => e.GetType().Name,
    };

    private sealed record GeoResponse(
        [property: JsonPropertyName("country_code")] string? CountryCode,
        [property: JsonPropertyName("time_zone")] GeoTimeZone? TimeZone);

    private sealed record GeoTimeZone([property: JsonPropertyName("current_time")] string? CurrentTime);
}
