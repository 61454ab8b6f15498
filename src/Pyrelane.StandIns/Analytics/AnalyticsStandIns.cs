using System.Net;
using System.Security.Cryptography;
using System.Text.Json;
using Pyrelane.Foundation.Frames;

namespace Pyrelane.StandIns.Analytics;

/// <summary>How the endpoint service stand-in misbehaves when told to.</summary>
public enum EndpointServiceMode { Normal, Unreachable, Garbage, Null, ShortLife }

/// <summary>
/// Hands out the event hub's address and a fresh random token valid for a configurable time (more than an hour, so
/// the client does not refresh every check); the event hub stand-in accepts exactly the tokens issued here.
/// </summary>
public sealed class EndpointServiceStandIn(string host, string hubUrl, IWallClock clock, TimeSpan? tokenLife = null)
    : IStandInService
{
    private readonly Dictionary<string, DateTime> _tokens = [];
    private readonly object _lock = new();

    public string Host => host;

    public EndpointServiceMode Mode { get; set; }

    public TimeSpan TokenLife { get; set; } = tokenLife ?? TimeSpan.FromHours(2);

    /// <summary>The bodies of the requests received.</summary>
    public BoundedLog<string> Requests { get; } = new();

    public bool IsTokenValid(string? token)
    {
        lock (_lock)
            return token is not null && _tokens.TryGetValue(token, out var until) && clock.Now.UtcDateTime < until;
    }

    public Task<HttpResponseMessage> Answer(HttpRequestMessage request, string body, CancellationToken cancel)
    {
        Requests.Add(body);
        if (Mode == EndpointServiceMode.Unreachable)
            throw new HttpRequestException(HttpRequestError.ConnectionError, "The endpoint service stand-in is unreachable");
        if (request.Method != HttpMethod.Post || !IsGameIdBody(body))
            return Task.FromResult(StandInHttpHandler.Text(HttpStatusCode.BadRequest, "{\"error\":\"gameID expected\"}"));
        var text = Mode switch
        {
            EndpointServiceMode.Garbage => "<html>not an endpoint",
            EndpointServiceMode.Null => "null",
            _ => Issue(Mode == EndpointServiceMode.ShortLife ? TimeSpan.FromMinutes(4) : TokenLife),
        };
        return Task.FromResult(StandInHttpHandler.Text(HttpStatusCode.OK, text));
    }

    private string Issue(TimeSpan life)
    {
        var token = "SharedAccessSignature sig=" + Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
        var until = clock.Now.UtcDateTime + life;
        lock (_lock)
            _tokens[token] = until;
        return JsonSerializer.Serialize(new
        {
            HttpVerb = "POST",
            Url = hubUrl,
            ContentType = "application/vnd.microsoft.servicebus.json",
            Authorization = token,
            ValidUntilUtc = until,
        });
    }

    private static bool IsGameIdBody(string body)
    {
        try
        {
            using var document = JsonDocument.Parse(body);
            return document.RootElement.TryGetProperty("gameID", out var id) && id.ValueKind == JsonValueKind.String;
        }
        catch (JsonException)
        {
            return false;
        }
    }
}

/// <summary>How the event hub stand-in misbehaves when told to.</summary>
public enum EventHubMode { Normal, NoStatus, ServerError, Unauthorized, NoAnswer }

/// <summary>
/// Accepts batch posts with a token of the endpoint stand-in and keeps one envelope per line, unwrapped from its
/// "Body"; answers 401 for a missing, unknown or expired token and 400 for a wrong content type or body.
/// </summary>
public sealed class EventHubStandIn(string host, EndpointServiceStandIn issuer, int capacity = 10_000) : IStandInService
{
    public const string ContentType = "application/vnd.microsoft.servicebus.json";

    public string Host => host;

    public EventHubMode Mode { get; set; }

    /// <summary>The envelopes received, each as its JSON text.</summary>
    public BoundedLog<string> Envelopes { get; } = new(capacity);

    public BoundedLog<HttpStatusCode> Answers { get; } = new();

    public IReadOnlyList<JsonElement> ParsedEnvelopes =>
        [.. Envelopes.Items.Select(text => JsonDocument.Parse(text).RootElement.Clone())];

    public async Task<HttpResponseMessage> Answer(HttpRequestMessage request, string body, CancellationToken cancel)
    {
        switch (Mode)
        {
            case EventHubMode.NoStatus:
                throw new HttpRequestException(HttpRequestError.ConnectionError, "The event hub stand-in is unreachable");
            case EventHubMode.NoAnswer:
                await Task.Delay(Timeout.Infinite, cancel).ConfigureAwait(false);
                break;
            case EventHubMode.ServerError:
                return Respond(HttpStatusCode.InternalServerError, "{\"error\":\"stand-in told to fail\"}");
            case EventHubMode.Unauthorized:
                return Respond(HttpStatusCode.Unauthorized, "");
        }
        var token = request.Headers.TryGetValues("Authorization", out var values) ? values.FirstOrDefault() : null;
        if (!issuer.IsTokenValid(token))
            return Respond(HttpStatusCode.Unauthorized, "");
        if (request.Content?.Headers.ContentType?.MediaType != ContentType
            || request.RequestUri?.Query != "?timeout=60&api-version=2014-01")
            return Respond(HttpStatusCode.BadRequest, "{\"error\":\"bad request\"}");
        List<string> bodies = [];
        try
        {
            using var document = JsonDocument.Parse(body);
            foreach (var item in document.RootElement.EnumerateArray())
                bodies.Add(item.GetProperty("Body").GetString() ?? throw new JsonException("Body is null"));
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or KeyNotFoundException)
        {
            return Respond(HttpStatusCode.BadRequest, "{\"error\":\"body\"}");
        }
        foreach (var envelope in bodies)
            Envelopes.Add(envelope);
        return Respond(HttpStatusCode.Created, "");
    }

    private HttpResponseMessage Respond(HttpStatusCode status, string text)
    {
        Answers.Add(status);
        return StandInHttpHandler.Text(status, text);
    }
}

/// <summary>How the geolocation stand-in misbehaves when told to.</summary>
public enum GeolocationMode { Normal, NoCountry, Garbage, Failure }

/// <summary>Answers country lookups with a configured country; it records whether a key came, never the key itself.</summary>
public sealed class GeolocationStandIn(string host, IWallClock clock, string countryCode = "US") : IStandInService
{
    public string Host => host;

    public string CountryCode { get; set; } = countryCode;

    public GeolocationMode Mode { get; set; }

    /// <summary>One entry per lookup: whether it carried a non-empty access key.</summary>
    public BoundedLog<bool> Lookups { get; } = new();

    public Task<HttpResponseMessage> Answer(HttpRequestMessage request, string body, CancellationToken cancel)
    {
        var query = System.Web.HttpUtility.ParseQueryString(request.RequestUri?.Query ?? "");
        Lookups.Add(!string.IsNullOrEmpty(query["access_key"]));
        if (Mode == GeolocationMode.Failure)
            throw new HttpRequestException(HttpRequestError.ConnectionError, "The geolocation stand-in is unreachable");
        if (request.RequestUri?.AbsolutePath != "/check")
            return Task.FromResult(StandInHttpHandler.Text(HttpStatusCode.NotFound, ""));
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
