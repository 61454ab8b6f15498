/*
 * Plays the live-operations server for an HTTP client without leaving the process. SendAsync
 * refuses or records a request, settles at once whether a fault applies, and posts the rest to the
 * next frame, where Route checks the key and picks an action by method and path segments. Players,
 * savegame slots and remote items are kept in the LocalBackendState passed in, while the handler
 * holds the armed fault and the logs of requests and answers. Input errors raised while routing
 * become 400 answers. A fault has to be armed through Fail before the request it should hit is
 * sent.
 */
using System.Globalization;
using System.Net;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Pyrelane.Foundation.Frames;

namespace Pyrelane.StandIns.Backend;

/// <summary>
/// The live-operations backend inside the process, behind the real HTTP client. Every answer comes on a later frame.
/// Its state lives in SQLite; its remote content is seeded from the content folder. Tests can make it fail.
/// </summary>
public sealed class LocalBackendHandler : HttpMessageHandler
{
    /// <summary>
    /// Each kind names both a seed file and a route: "offers" is read from offers.json and served
    /// at GET players/{id}/offers.
    /// </summary>
    private static readonly string[] _kinds = ["configuration", "events", "offers", "messages"];
    private readonly LocalBackendState _state;
    private readonly Action<Action> _post;
    private readonly IWallClock _clock;
    private readonly string _apiKey;
    /// <summary>
    /// These five fields describe one fault: Fail writes them together and TakeFault uses them up.
    /// A negative count never runs out, and zero matches nothing.
    /// </summary>
    private LocalBackendFault _fault;
    private int _faultStatus;
    private int _faultsLeft;
    private string? _faultPath;
    private string? _faultMethod;

    public LocalBackendHandler(LocalBackendState state, Action<Action> postToNextFrame, IWallClock clock, string apiKey, string? contentFolder)
    {
        _state = state;
        _post = postToNextFrame;
        _clock = clock;
        _apiKey = apiKey;
        // Without a folder the state is used just as it was handed in.
        if (contentFolder is null)
            return;
        foreach (var kind in _kinds)
        {
            var file = Path.Combine(contentFolder, kind + ".json");
            // A kind without a file is skipped, so a content folder may hold only some of them.
            if (File.Exists(file))
                state.SeedFrom(kind, File.ReadAllText(file), clock.Now.UtcDateTime);
        }
    }

    /// <summary>Every request seen, as "METHOD path", in order.</summary>
    public List<string> Requests { get; } = [];

    /// <summary>
    /// Every answer given, in the order given, with the request it answers and whether it was told to fail; a request
    /// kept silent has none.
    /// </summary>
    public List<LocalBackendAnswer> Answers { get; } = [];

    public LocalBackendState State => _state;

    /// <summary>While this switch is off no request reaches the backend: each fails as an unreachable host does.</summary>
    public ConnectivitySwitch? Connectivity { get; init; }

    /// <summary>The rolling calendar of timed events and what the events route serves of it.</summary>
    public EventsFeed Events { get; } = new();

    /// <summary>How far the time route's answer lies from the clock, as on a server whose clock is off.</summary>
    public TimeSpan TimeOffset { get; set; }

    /// <summary>The key an account deletion must carry; the client key when not set.</summary>
    public string? DeletionApiKey { get; init; }

    /// <summary>
    /// Makes the next <paramref name="times"/> requests misbehave, or only those whose path contains
    /// <paramref name="onlyPath"/> and whose method is <paramref name="onlyMethod"/> (HEAD, GET, PUT...); -1 means
    /// until told otherwise.
    /// </summary>
    public void Fail(LocalBackendFault fault, int times = -1, int status = 503, string? onlyPath = null, string? onlyMethod = null)
    {
        // Every field is overwritten, so no path or method filter of an earlier call lingers and
        // only one fault is armed at a time. Passing None disarms it.
        _fault = fault;
        _faultStatus = status;
        _faultsLeft = times;
        _faultPath = onlyPath;
        _faultMethod = onlyMethod;
    }

    /// <summary>
    /// The item is stamped with the clock's present time as its change time, which is what makes a
    /// client with an earlier sync time receive it.
    /// </summary>
    public void PutItem(string kind, string id, string contentJson, int version = 1, string? clientVersionRange = null) =>
        _state.PutItem(kind, id, version, clientVersionRange, contentJson, null, _clock.Now.UtcDateTime);

    /// <summary>
    /// Deleting is a write: the item keeps its content, goes up one version (1 becomes 2) and gets
    /// a deletion time, so a later sync can report it. An id that isn't stored makes First throw.
    /// </summary>
    public void DeleteItem(string kind, string id)
    {
        var item = _state.Items(kind).First(i => i.Id == id);
        var now = _clock.Now.UtcDateTime;
        _state.PutItem(kind, id, item.Version + 1, item.ClientVersionRange, item.Content, now, now);
    }

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        // Refused before anything is recorded: the request appears in neither log and uses up no
        // counted fault.
        if (Connectivity is { IsOn: false })
            throw new HttpRequestException("The network is off.");
        // The body is read here because the action posted below is synchronous and can't await it.
        var body = request.Content is null ? "" : await request.Content.ReadAsStringAsync(cancellationToken).ConfigureAwait(false);
        var seen = $"{request.Method} {request.RequestUri!.PathAndQuery}";
        Requests.Add(seen);
        var answer = new TaskCompletionSource<HttpResponseMessage>();
        // Cancellation and the posted answer may race, so both use the Try form and the first one
        // wins. Cancelling doesn't withdraw the posted action: it still runs, changes state and
        // logs its answer.
        cancellationToken.Register(() => answer.TrySetCanceled(cancellationToken));
        // Taken on arrival rather than when answering, so a counted fault hits requests in the
        // order they were sent.
        var fault = TakeFault(request.Method.Method, request.RequestUri.AbsolutePath);
        // Nothing is posted, so only the caller's cancellation completes this task; the request
        // stays in Requests without an entry in Answers.
        if (fault == LocalBackendFault.Silence)
            return await answer.Task.ConfigureAwait(false);
        // Routing and its state changes happen inside this action, on whatever runs the posted
        // work, and not in the caller's send.
        _post(() =>
        {
            HttpResponseMessage response;
            try
            {
                response = fault switch
                {
                    LocalBackendFault.Status => Error((HttpStatusCode)_faultStatus, "Injected", "The backend was told to fail."),
                    LocalBackendFault.Garbage => new HttpResponseMessage(HttpStatusCode.OK)
                    {
                        Content = new StringContent("\u0001<<not json>>{\"", Encoding.UTF8),
                    },
                    _ => Route(request, body),
                };
            }
            catch (Exception e) when (e is JsonException or FormatException or KeyNotFoundException or InvalidOperationException)
            {
                // A missing field arrives as FormatException, malformed JSON as JsonException and
                // a field of the wrong type as InvalidOperationException; the client sees 400 with
                // the exception's message.
                response = Error(HttpStatusCode.BadRequest, "BadRequest", e.Message);
            }

            // The flag follows the injected fault, not the status: Garbage is logged as 200 and
            // told to fail, while a 404 from Route is logged as not told to fail.
            Answers.Add(new LocalBackendAnswer(seen, (int)response.StatusCode, ToldToFail: fault != LocalBackendFault.None));
            answer.TrySetResult(response);
        });
        return await answer.Task.ConfigureAwait(false);
    }

    /// <summary>
    /// Gives the fault for this request and counts it down. Requests that miss the path or method
    /// filter don't use up the count. The path filter is a case-sensitive substring of the path
    /// without its query; the method ignores case.
    /// </summary>
    private LocalBackendFault TakeFault(string method, string path)
    {
        if (_fault == LocalBackendFault.None || _faultsLeft == 0
            || (_faultPath is not null && !path.Contains(_faultPath, StringComparison.Ordinal))
            || (_faultMethod is not null && !string.Equals(_faultMethod, method, StringComparison.OrdinalIgnoreCase)))
            return LocalBackendFault.None;
        // With two faults left, the first match lowers the count to 1 and falls through to the
        // last return; the second reaches 0, so the fault is saved, disarmed and returned. With -1
        // the count is left alone.
        if (_faultsLeft > 0 && --_faultsLeft == 0)
        {
            var fault = _fault;
            _fault = LocalBackendFault.None;
            return fault;
        }

        return _fault;
    }

    /// <summary>
    /// Runs inside the posted action. The order matters: the time route comes before the key check,
    /// and the key check before the path's shape, so a wrong key gets 401 even on an unknown route.
    /// </summary>
    private HttpResponseMessage Route(HttpRequestMessage request, string body)
    {
        var path = request.RequestUri!.AbsolutePath;
        // Split before unescaping, so an escaped slash inside an id stays part of its segment
        // instead of making a new one.
        var segments = path.Split('/', StringSplitOptions.RemoveEmptyEntries).Select(Uri.UnescapeDataString).ToArray();
        var method = request.Method.Method;
        if (path.EndsWith("/v0/time", StringComparison.Ordinal))
            return Time();
        var key = request.Headers.TryGetValues("Authorization", out var values) ? values.FirstOrDefault() : null;
        // The header must equal the key exactly. Once a deletion key is set, DELETE accepts that
        // one only, and the client key gets 401 there.
        if (key != (method == "DELETE" ? DeletionApiKey ?? _apiKey : _apiKey))
            return Error(HttpStatusCode.Unauthorized, "Unauthorized", "The key is not valid for this game.");
        // api / client / vN / games / {gameId} / ...
        if (segments.Length < 6 || segments[0] != "api" || segments[3] != "games")
            return Error(HttpStatusCode.NotFound, "NotFound", "No such route.");
        // For /api/client/v1/games/g1/players/p7/savegame this leaves "players", "p7", "savegame",
        // the part matched below.
        var rest = segments[5..];
        var query = System.Web.HttpUtility.ParseQueryString(request.RequestUri.Query);
        // Only the JSON routes read the body as JSON: a savegame body is any text.
        JsonNode? parsed = null;
        // Parsed on first use and kept, since a login reads several fields. A blank body stays
        // null, which Text reports as a missing field and Flag reads as false.
        JsonNode? Body() => parsed ??= string.IsNullOrWhiteSpace(body) ? null : JsonNode.Parse(body);

        // Arms are tried from the top, so the "transaction" arm must stay above the one that takes
        // any fourth segment as a version number. The arm for remote kinds is guarded by the known
        // kinds, so an unknown name ends in the 404.
        return (method, rest) switch
        {
            ("POST", ["device-login"]) => Login(_state.FindOrCreateByDevice(
                Text(Body(), "deviceId"), Text(Body(), "operatingSystem"), Flag(Body(), "hasConsentPersonalizedContent"))),
            ("POST", ["platform-login"]) => Login(_state.FindOrCreateByLink(
                Text(Body(), "authenticationProvider"), Text(Body(), "accountId"), Flag(Body(), "hasConsentPersonalizedContent"))),
            ("POST", ["tracking", "account-switches"]) => Empty(HttpStatusCode.OK),
            ("POST", ["players", var id, "account-linking-v2"]) => Link(id, Text(Body(), "authenticationProvider"), Text(Body(), "accountId")),
            ("GET", ["players", var id, "data-privacy-setting"]) => Json(new JsonObject
            {
                ["hasConsentPersonalizedContent"] = Adopted(id, _state.Consent),
            }),
            ("PUT", ["players", var id, "data-privacy-setting"]) => SetConsent(id, Flag(Body(), "hasConsentPersonalizedContent")),
            ("GET", ["players", var id, "devices"]) => Json(new JsonObject
            {
                ["devices"] = new JsonArray([.. _state.Devices(id).Select(d => (JsonNode)new JsonObject
                {
                    ["deviceId"] = d.DeviceId,
                    ["operatingSystem"] = d.Os,
                })]),
            }),
            ("GET", ["players", _, "segments"]) => Json(new JsonObject
            {
                ["previousPlayerSegments"] = new JsonArray(),
                ["currentPlayerSegments"] = new JsonArray(),
            }),
            ("DELETE", ["players", var id]) => Delete(id),
            ("HEAD", ["players", var id, "savegame"]) => SlotHeaders(id, SlotKey(query), withBody: false),
            ("GET", ["players", var id, "savegame"]) => SlotHeaders(id, SlotKey(query), withBody: true),
            ("PUT", ["players", var id, "savegame"]) => Write(id, SlotKey(query), body, request, null),
            ("PUT", ["players", var id, "savegame", "transaction"]) => Transaction(id, body, request, query),
            ("PUT", ["players", var id, "savegame", var version]) =>
                Write(id, SlotKey(query), body, request, int.Parse(version, CultureInfo.InvariantCulture)),
            ("GET", ["players", var id, var kind]) when _kinds.Contains(kind) => Adopted(id, _ => RemoteData(kind, query)),
            ("GET", ["configuration"]) => RemoteData("configuration", query),
            _ => Error(HttpStatusCode.NotFound, "NotFound", "No such route."),
        };
    }

    /// <summary>
    /// Lets a single-expression route adopt the player before it reads. Remote data ignores the id
    /// it is handed, because its content doesn't depend on the player.
    /// </summary>
    private T Adopted<T>(string playerId, Func<string, T> read)
    {
        _state.Adopt(playerId);
        return read(playerId);
    }

    /// <summary>
    /// The status tells a new player (201) from a known one (200); the body is the same in both
    /// cases.
    /// </summary>
    private HttpResponseMessage Login((string Id, bool Created) player) =>
        Json(new JsonObject { ["quillmoorId"] = player.Id }, player.Created ? HttpStatusCode.Created : HttpStatusCode.OK);

    /// <summary>
    /// Has three outcomes. If p1 holds the account and p2 asks for it, p2 gets 409 naming p1, and
    /// nothing is linked. A player with another account of the same provider gets 422. Otherwise
    /// the link is stored, and an account the player already holds passes the first check.
    /// </summary>
    private HttpResponseMessage Link(string playerId, string provider, string accountId)
    {
        _state.Adopt(playerId);
        var holder = _state.LinkedPlayer(provider, accountId);
        if (holder is not null && holder != playerId)
        {
            return Json(new JsonObject
            {
                ["authenticationProvider"] = provider,
                ["alreadyConnectedToPlayer"] = holder,
            }, HttpStatusCode.Conflict);
        }

        if (_state.HasOtherLink(playerId, provider, accountId))
            return Error(HttpStatusCode.UnprocessableEntity, "Unprocessable", "The player already has an account of this provider.");
        _state.Link(playerId, provider, accountId);
        return Empty(HttpStatusCode.OK);
    }

    private HttpResponseMessage SetConsent(string playerId, bool consent)
    {
        _state.Adopt(playerId);
        _state.SetConsent(playerId, consent);
        return Empty(HttpStatusCode.OK);
    }

    /// <summary>
    /// Doesn't adopt the id first, unlike the other player writes, and answers 200 without asking
    /// whether the player existed.
    /// </summary>
    private HttpResponseMessage Delete(string playerId)
    {
        _state.DeletePlayer(playerId);
        return Empty(HttpStatusCode.OK);
    }

    /// <summary>
    /// Serves HEAD and GET of a slot with the same headers. For an empty slot GET answers 404, but
    /// HEAD answers 200 without slot headers, so their absence is the sign that nothing is stored.
    /// </summary>
    private HttpResponseMessage SlotHeaders(string playerId, int slot, bool withBody)
    {
        _state.Adopt(playerId);
        var stored = _state.Slot(playerId, slot);
        if (stored is null)
            return withBody ? Empty(HttpStatusCode.NotFound) : Empty(HttpStatusCode.OK);
        var response = withBody
            ? new HttpResponseMessage(HttpStatusCode.OK) { Content = new StringContent(stored.Body, Encoding.UTF8) }
            : Empty(HttpStatusCode.OK);
        AddSlotHeaders(response, stored);
        return response;
    }

    /// <summary>
    /// The expected version comes from the path and is null when the route has none. A null result
    /// from WriteSlot means the write was refused, and becomes 409.
    /// </summary>
    private HttpResponseMessage Write(string playerId, int slot, string body, HttpRequestMessage request, int? expectedVersion)
    {
        _state.Adopt(playerId);
        if (!ValidHash(request))
            return Error(HttpStatusCode.BadRequest, "BadHash", "X-Hash must be empty or 64 hexadecimal digits.");
        var metadata = request.Headers.TryGetValues("X-Savegame-Metadata", out var m) ? m.First() : "";
        if (_state.WriteSlot(playerId, slot, body, metadata, _clock.Now.UtcDateTime, expectedVersion) is not { } written)
            return Error(HttpStatusCode.Conflict, "VersionConflict", "The slot holds another version.");
        // The headers describe the slot as just written, so the client learns its new version
        // without another request.
        var response = Empty(HttpStatusCode.OK);
        AddSlotHeaders(response, written);
        return response;
    }

    private HttpResponseMessage Transaction(
        string playerId, string body, HttpRequestMessage request, System.Collections.Specialized.NameValueCollection query)
    {
        _state.Adopt(playerId);
        if (!ValidHash(request))
            return Error(HttpStatusCode.BadRequest, "BadHash", "X-Hash must be empty or 64 hexadecimal digits.");
        // The flag alone isn't enough: with shouldUploadBackup=true and the body "EMPTY_PAYLOAD",
        // or no body, upload is false and the transaction still goes ahead, for example to swap
        // the slots.
        var upload = QueryFlag(query, "shouldUploadBackup") && body != "EMPTY_PAYLOAD" && body.Length > 0;
        // The id and both slot keys are required; a missing one throws here, before the
        // transaction is applied, and ends as 400.
        var transaction = new LocalTransaction(
            query["transactionId"] ?? throw new FormatException("transactionId is missing."),
            QueryInt(query, "mainSaveGameKey"), QueryInt(query, "backupSaveGameKey"), upload,
            QueryFlag(query, "shouldSwapMainWithBackup"), body);
        var metadata = request.Headers.TryGetValues("X-Savegame-Metadata", out var m) ? m.First() : "";
        var main = _state.ApplyTransaction(playerId, transaction, metadata, _clock.Now.UtcDateTime);
        var response = Empty(HttpStatusCode.OK);
        // The transaction may leave no main slot to describe; the answer is then a plain 200
        // without slot headers.
        if (main is not null)
            AddSlotHeaders(response, main);
        return response;
    }

    /// <summary>
    /// A missing header counts as an empty hash and passes. Anything else must be exactly 64
    /// hexadecimal digits, in either case.
    /// </summary>
    private static bool ValidHash(HttpRequestMessage request)
    {
        var hash = request.Headers.TryGetValues("X-Hash", out var hashes) ? hashes.First() : "";
        return hash.Length == 0 || (hash.Length == 64 && hash.All(Uri.IsHexDigit));
    }

    /// <summary>
    /// Only "true", in any case, counts; an absent parameter or "1" is false.
    /// </summary>
    private static bool QueryFlag(System.Collections.Specialized.NameValueCollection query, string name) =>
        string.Equals(query[name], "true", StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// The FormatException for a missing or non-numeric value is what SendAsync turns into a 400.
    /// </summary>
    private static int QueryInt(System.Collections.Specialized.NameValueCollection query, string name) =>
        int.Parse(query[name] ?? throw new FormatException($"{name} is missing."), CultureInfo.InvariantCulture);

    /// <summary>
    /// Without lastSyncTime this is a full sync, which leaves deleted items out. With it, only what
    /// changed since then is sent, deletions included.
    /// </summary>
    private HttpResponseMessage RemoteData(string kind, System.Collections.Specialized.NameValueCollection query)
    {
        // A time without an offset is read as UTC, and one with an offset is converted to UTC, to
        // be comparable with the stored change times.
        var since = query["lastSyncTime"] is { } text
            ? DateTime.Parse(text, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal)
            : (DateTime?)null;
        // The first of these parameters that is present filters by item id, whatever the kind.
        var filterId = query["configId"] ?? query["eventId"] ?? query["offerId"];
        var items = new JsonArray();
        // The events feed applies the sync time itself, so the loop's check below leaves events
        // alone.
        var stored = kind == "events" ? Events.Serve(_state, _clock.Now.UtcDateTime, since) : _state.Items(kind);
        foreach (var item in stored)
        {
            var now = _clock.Now.UtcDateTime;
            // An unchanged item is sent again when its computed date has moved on. An offer last
            // changed on 5 January and synced on 20 January is skipped on 25 January, but sent on
            // 2 February, because its end of month is now in February.
            if (kind != "events" && (since is null ? item.DeletedAt is not null
                    : item.ChangedAt <= since && !(item.DeletedAt is null && ComputedConfiguration.ChangedSince(item.Content, since.Value, now))))
                continue;
            if (filterId is not null && item.Id != filterId)
                continue;
            var node = new JsonObject
            {
                ["id"] = item.Id,
                ["clientVersionRange"] = item.ClientVersionRange,
                ["version"] = item.Version,
                ["content"] = ComputedConfiguration.Answer(item.Content, now),
            };
            // The property is present only on deleted items, so it is how the client tells a
            // deletion from an update.
            if (item.DeletedAt is { } deleted)
                node["deletedAt"] = Iso(deleted);
            items.Add(node);
        }

        // The client is meant to send this time back as lastSyncTime.
        return Json(new JsonObject { ["newLastSyncTime"] = Iso(_clock.Now.UtcDateTime), ["items"] = items });
    }

    /// <summary>
    /// The time travels in the Date header and the body stays empty. TimeOffset shifts this answer
    /// only, not the change times or sync times.
    /// </summary>
    private HttpResponseMessage Time()
    {
        var response = Empty(HttpStatusCode.OK);
        response.Headers.Date = _clock.Now + TimeOffset;
        return response;
    }

    private static void AddSlotHeaders(HttpResponseMessage response, LocalSlot slot)
    {
        response.Headers.Add("X-Savegame-Version", slot.Version.ToString(CultureInfo.InvariantCulture));
        response.Headers.Add("X-Savegame-Last-Modified", slot.Modified);
        response.Headers.Add("X-Savegame-Checksum", slot.Checksum);
        // Metadata is text supplied by the client, so it is added without validation and its form
        // can't make the answer fail.
        response.Headers.TryAddWithoutValidation("X-Savegame-Metadata", slot.Metadata);
    }

    private static int SlotKey(System.Collections.Specialized.NameValueCollection query) => QueryInt(query, "saveGameKey");

    /// <summary>
    /// Seven decimals keep the full precision of a DateTime. With whole seconds, an item changed at
    /// 10:00:00.4 and synced at 10:00:00.7 would look newer than the sync time 10:00:00 and be sent
    /// again.
    /// </summary>
    private static string Iso(DateTime time) => time.ToUniversalTime().ToString("yyyy-MM-ddTHH:mm:ss.fffffffZ", CultureInfo.InvariantCulture);

    /// <summary>
    /// An absent field and a JSON null both count as missing, while an empty string is accepted.
    /// </summary>
    private static string Text(JsonNode? json, string name) =>
        json?[name]?.GetValue<string>() ?? throw new FormatException($"{name} is missing.");

    /// <summary>
    /// An absent field or a null means false, so a login that says nothing about consent passes
    /// false. A value that isn't a boolean, such as the string "true", throws and ends as 400.
    /// </summary>
    private static bool Flag(JsonNode? json, string name) => json?[name]?.GetValue<bool>() ?? false;

    // An empty answer is zero bytes: "{}" would fail a call that expects no body.
    private static HttpResponseMessage Empty(HttpStatusCode code) => new(code) { Content = new ByteArrayContent([]) };

    private static HttpResponseMessage Json(JsonNode node, HttpStatusCode code = HttpStatusCode.OK) =>
        new(code) { Content = new StringContent(node.ToJsonString(), Encoding.UTF8, "application/json") };

    /// <summary>
    /// Injected faults and real refusals share this body, so a client reads both the same way.
    /// </summary>
    private static HttpResponseMessage Error(HttpStatusCode code, string name, string message) => Json(new JsonObject
    {
        ["name"] = name,
        ["message"] = message,
        ["debugId"] = "local",
    }, code);
}
