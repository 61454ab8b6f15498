/*
 * Fetches offers, events, configurations and messages changed since a given sync time, and asks
 * the backend for its time. The shorter overloads pass an empty id to the longer ones, and the
 * data calls all end in Read, which builds the query and sends a GET. KeelsonAPI hands the forms
 * taking an account id and a sync time to its synchronizers, so those signatures have to stay
 * alike across the four kinds.
 */
using Pyrelane.Services.LiveOps.EnvironmentSetup;
using Pyrelane.Services.LiveOps.Transport;

namespace Pyrelane.Services.LiveOps.BackendApis;

/// <summary>
/// The remote-data and time service: delta reads of four kinds and the backend's clock. A form with an id narrows the
/// read to that item; a blank id reads them all.
/// </summary>
public interface IVorrelService
{
    Task<VorrelDto> Offers(string accountId, DateTime lastSyncTime);

    Task<VorrelDto> Offers(string accountId, DateTime lastSyncTime, string offerId);

    Task<VorrelDto> Events(string accountId, DateTime lastSyncTime);

    Task<VorrelDto> Events(string accountId, DateTime lastSyncTime, string eventId);

    Task<VorrelDto> Configs(string accountId, DateTime lastSyncTime);

    Task<VorrelDto> Configs(string accountId, DateTime lastSyncTime, string configId);

    Task<VorrelDto> Configs(DateTime lastSyncTime);

    Task<VorrelDto> Configs(DateTime lastSyncTime, string configId);

    Task<VorrelDto> Messages(string accountId, DateTime lastSyncTime);

    Task<EmptyDto> Time();
}

/// <summary>The remote-data and time service client.</summary>
public sealed class VorrelService(IKSOptions options, KSTransport transport)
    : AbstractKSService(options, KSService.Vorrel, transport), IVorrelService
{
    /// <summary>
    /// The empty id leaves the read unfiltered, so every offer changed since the sync time is asked
    /// for.
    /// </summary>
    public Task<VorrelDto> Offers(string accountId, DateTime lastSyncTime) => Offers(accountId, lastSyncTime, "");

    public Task<VorrelDto> Offers(string accountId, DateTime lastSyncTime, string offerId) =>
        Read($"{Player(accountId)}/offers", lastSyncTime, "offerId", offerId);

    public Task<VorrelDto> Events(string accountId, DateTime lastSyncTime) => Events(accountId, lastSyncTime, "");

    public Task<VorrelDto> Events(string accountId, DateTime lastSyncTime, string eventId) =>
        Read($"{Player(accountId)}/events", lastSyncTime, "eventId", eventId);

    public Task<VorrelDto> Configs(string accountId, DateTime lastSyncTime) => Configs(accountId, lastSyncTime, "");

    public Task<VorrelDto> Configs(string accountId, DateTime lastSyncTime, string configId) =>
        Read($"{Player(accountId)}/configuration", lastSyncTime, "configId", configId);

    /// <summary>
    /// Needs no account: the path starts at the base URL instead of a player, so it can be called
    /// before a login.
    /// </summary>
    public Task<VorrelDto> Configs(DateTime lastSyncTime) => Configs(lastSyncTime, "");

    public Task<VorrelDto> Configs(DateTime lastSyncTime, string configId) =>
        Read($"{BaseUrl}/configuration", lastSyncTime, "configId", configId);

    /// <summary>
    /// Messages have no form with an id, so Read falls back on its empty id name and value.
    /// </summary>
    public Task<VorrelDto> Messages(string accountId, DateTime lastSyncTime) => Read($"{Player(accountId)}/messages", lastSyncTime);

    /// <summary>
    /// Goes to the service URL with its own "/v0" path rather than to BaseUrl. A HEAD answer has no
    /// body, so the caller has to take the time from the response headers.
    /// </summary>
    public Task<EmptyDto> Time() => DoWebRequest<EmptyDto, EmptyResponse>(KSHttpMethod.HEAD, ServiceUrl + "/v0/time");

    /// <summary>
    /// The path must not carry a query yet, because this method adds the "?" itself. An id is
    /// passed together with the name of its query parameter.
    /// </summary>
    private Task<VorrelDto> Read(string path, DateTime lastSyncTime, string idName = "", string id = "")
    {
        // Version 1.2.0 on the offers path starts the address as "/offers?clientVersion=1.2.0";
        // the parameters appended after this one therefore join with "&".
        var url = $"{path}?clientVersion={Uri.EscapeDataString(Options.Version)}&{QueryConstants.NamePlatform}={Options.Platform}";
        url = KSUrls.SafeAppendLastSyncTime(url, "&", lastSyncTime);
        url = KSUrls.SafeAppendParam(url, "&", idName, id);
        return DoWebRequest<VorrelDto, VorrelResponse>(KSHttpMethod.GET, url);
    }

    /// <summary>
    /// Prefix for the per-player reads, with the id escaped so that it stays one path segment.
    /// </summary>
    private string Player(string accountId) => $"{BaseUrl}/players/{KSUrls.Segment(accountId)}";
}
