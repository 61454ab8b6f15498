using System.Net;
using System.Text.Json;

namespace Pyrelane.StandIns.Analytics;

/// <summary>
/// Accepts batch posts with a token of the endpoint stand-in and keeps one envelope per line, unwrapped from its
/// "Body"; answers 401 for a missing, unknown or expired token and 400 for a wrong content type or body. It keeps the
/// latest <paramref name="capacity"/> envelopes while their texts take at most <paramref name="keptBytes"/> together,
/// so a long sitting holds a few megabytes of them rather than tens.
/// </summary>
public sealed class EventHubStandIn(string host, EndpointServiceStandIn issuer, int capacity = 10_000, long keptBytes = EventHubStandIn.KeptBytes)
    : IStandInService
{
    public const string ContentType = "application/vnd.microsoft.servicebus.json";

    /// <summary>How much envelope text the hub keeps by default: a couple of thousand envelopes of a sitting.</summary>
    public const long KeptBytes = 4 << 20;

    public string Host => host;

    /// <summary>The path the hub's posts go to; "/" takes every path of its host.</summary>
    public string PathPrefix { get; init; } = "/";

    public EventHubMode Mode { get; set; }

    /// <summary>The envelopes received, each as its JSON text.</summary>
    public BoundedLog<string> Envelopes { get; } = new(capacity, static text => sizeof(char) * (long)text.Length, keptBytes);

    public BoundedLog<HttpStatusCode> Answers { get; } = new();

    public IReadOnlyList<JsonElement> ParsedEnvelopes =>
        [.. Envelopes.Items.Select(text => JsonDocument.Parse(text).RootElement.Clone())];

    public async Task<HttpResponseMessage> Answer(HttpRequestMessage request, CancellationToken cancel)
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
        if (request.Content is not { } posted || posted.Headers.ContentType?.MediaType != ContentType
            || request.RequestUri?.Query != "?timeout=60&api-version=2014-01")
            return Respond(HttpStatusCode.BadRequest, "{\"error\":\"bad request\"}");
        List<string> bodies = [];
        try
        {
            // Parsed from the posted bytes as they stand: a batch is sent while the game plays, and copying it into a
            // text first made two more of it, all garbage, on the frame that sent it.
            using var content = await posted.ReadAsStreamAsync(cancel).ConfigureAwait(false);
            using var document = await JsonDocument.ParseAsync(content, cancellationToken: cancel).ConfigureAwait(false);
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
