using Pyrelane.Services.LiveOps.EnvironmentSetup;
using Pyrelane.Services.LiveOps.Transport;

namespace Pyrelane.Services.LiveOps.BackendApis;

/// <summary>The remote-data and time service: delta reads of four kinds and the backend's clock.</summary>
public interface IVorrelService
{
    Task<VorrelDto> Configs(string accountId, DateTime lastSyncTime);

    Task<VorrelDto> Events(string accountId, DateTime lastSyncTime);

    Task<VorrelDto> Offers(string accountId, DateTime lastSyncTime);

    Task<VorrelDto> Messages(string accountId, DateTime lastSyncTime);

    Task<VorrelDto> Configs(DateTime lastSyncTime, string configId = "");

    Task<EmptyDto> Time();
}

/// <summary>The remote-data and time service client.</summary>
public sealed class VorrelService(IKSOptions options, KSTransport transport)
    : AbstractKSService(options, KSService.Vorrel, transport), IVorrelService
{
    public Task<VorrelDto> Configs(string accountId, DateTime lastSyncTime) => Read($"{Player(accountId)}/configuration", lastSyncTime);

    public Task<VorrelDto> Events(string accountId, DateTime lastSyncTime) => Read($"{Player(accountId)}/events", lastSyncTime);

    public Task<VorrelDto> Offers(string accountId, DateTime lastSyncTime) => Read($"{Player(accountId)}/offers", lastSyncTime);

    public Task<VorrelDto> Messages(string accountId, DateTime lastSyncTime) => Read($"{Player(accountId)}/messages", lastSyncTime);

    public Task<VorrelDto> Configs(DateTime lastSyncTime, string configId = "") =>
        Read($"{BaseUrl}/configuration", lastSyncTime, "configId", configId);

    public Task<EmptyDto> Time() => DoWebRequest<EmptyDto, EmptyResponse>(KSHttpMethod.HEAD, ServiceUrl + "/v0/time");

    private Task<VorrelDto> Read(string path, DateTime lastSyncTime, string idName = "", string id = "")
    {
        var url = $"{path}?clientVersion={Uri.EscapeDataString(Options.Version)}&{QueryConstants.NamePlatform}={Options.Platform}";
        url = KSUrls.SafeAppendLastSyncTime(url, "&", lastSyncTime);
        url = KSUrls.SafeAppendParam(url, "&", idName, id);
        return DoWebRequest<VorrelDto, VorrelResponse>(KSHttpMethod.GET, url);
    }

    private string Player(string accountId) => $"{BaseUrl}/players/{KSUrls.Segment(accountId)}";
}
