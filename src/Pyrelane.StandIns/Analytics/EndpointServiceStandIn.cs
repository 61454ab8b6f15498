using System.Net;
using System.Security.Cryptography;
using System.Text.Json;
using Pyrelane.Foundation.Frames;

namespace Pyrelane.StandIns.Analytics;

/// <summary>
/// Hands out the event hub's address and a fresh random token valid for a configurable time (more than an hour, so
/// the client does not refresh every check); the event hub stand-in accepts exactly the tokens issued here.
/// </summary>
public sealed class EndpointServiceStandIn(string host, string hubUrl, IWallClock clock, TimeSpan? tokenLife = null)
    : IStandInService
{
    /// <summary>
    /// Maps each issued token to its UTC expiry; read and written under _lock.
    /// </summary>
    private readonly Dictionary<string, DateTime> _tokens = [];
    private readonly object _lock = new();

    public string Host => host;

    public EndpointServiceMode Mode { get; set; }

    /// <summary>
    /// Applies to tokens issued after a change, as the expiry is fixed at issue; ShortLife mode
    /// ignores it.
    /// </summary>
    public TimeSpan TokenLife { get; set; } = tokenLife ?? TimeSpan.FromHours(2);

    /// <summary>The bodies of the requests received.</summary>
    public BoundedLog<string> Requests { get; } = new();

    /// <summary>
    /// The expiry itself is excluded: a two-hour token issued at 12:00 passes at 13:59 and is
    /// refused at 14:00.
    /// </summary>
    public bool IsTokenValid(string? token)
    {
        lock (_lock)
            return token is not null && _tokens.TryGetValue(token, out var until) && clock.Now.UtcDateTime < until;
    }

    public async Task<HttpResponseMessage> Answer(HttpRequestMessage request, CancellationToken cancel)
    {
        // Read and recorded before the mode is looked at, so requests that then fail as
        // unreachable are logged too.
        var body = await StandInHttpHandler.Body(request, cancel).ConfigureAwait(false);
        Requests.Add(body);
        if (Mode == EndpointServiceMode.Unreachable)
            throw new HttpRequestException(HttpRequestError.ConnectionError, "The endpoint service stand-in is unreachable");
        if (request.Method != HttpMethod.Post || !IsGameIdBody(body))
            return StandInHttpHandler.Text(HttpStatusCode.BadRequest, "{\"error\":\"gameID expected\"}");
        // Garbage and Null still answer 200 but issue no token, which exercises the client's
        // parsing rather than its status handling.
        var text = Mode switch
        {
            EndpointServiceMode.Garbage => "<html>not an endpoint",
            EndpointServiceMode.Null => "null",
            _ => Issue(Mode == EndpointServiceMode.ShortLife ? TimeSpan.FromMinutes(4) : TokenLife),
        };
        return StandInHttpHandler.Text(HttpStatusCode.OK, text);
    }

    private string Issue(TimeSpan life)
    {
        var token = "SharedAccessSignature sig=" + Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
        var until = clock.Now.UtcDateTime + life;
        // Stored before the reply is built, so the hub accepts the token as soon as the client has
        // it.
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

    /// <summary>
    /// {"gameID":"a"} passes; {"gameID":5}, an object without the field and malformed JSON do not.
    /// </summary>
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
