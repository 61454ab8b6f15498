using Pyrelane.Services.Settings;

namespace Pyrelane.Services.LiveOps;

/// <summary>The backend environment.</summary>
public enum KSEnvironment
{
    Testing = 0,
    Production = 1,
}

/// <summary>The platform names sent to the backend as they stand.</summary>
#pragma warning disable IDE1006 // The member names travel on the wire.
public enum KSPlatform
{
    editor = 0,
    android = 1,
    ios = 2,
}

/// <summary>The backend's login providers; the member names travel on the wire.</summary>
public enum AuthenticationProvider
{
    testing = 0,
    google = 1,
    gameCenter = 2,
    appleTeams = 3,
}
#pragma warning restore IDE1006

/// <summary>The four services of the backend.</summary>
public enum KSService
{
    Orbitane = 0,
    Pellix = 1,
    Vorrel = 2,
    Dartwing = 3,
}

/// <summary>One service's address (scheme, host, API path, no trailing slash) and key.</summary>
public sealed record ServiceRoute(string Url, string ApiKey)
{
    public override string ToString() => $"ServiceRoute {{ Url = {Url} }}";
}

/// <summary>The address and key of every service in one environment.</summary>
public sealed class KSRoutes
{
    private readonly Dictionary<KSService, ServiceRoute> _routes;

    public KSRoutes(KSEnvironment environment, LiveOpsSettings settings)
    {
        Environment = environment;
        var testing = environment == KSEnvironment.Testing;
        _routes = new Dictionary<KSService, ServiceRoute>
        {
            [KSService.Orbitane] = Route(testing ? settings.TestingPlayersHost : settings.PlayersHost, "/api/client/v2"),
            [KSService.Pellix] = Route(testing ? settings.TestingSavegamesHost : settings.SavegamesHost, "/api/client/v1"),
            [KSService.Vorrel] = Route(testing ? settings.TestingRemoteDataHost : settings.RemoteDataHost, "/api/client/v1"),
            [KSService.Dartwing] = Route(testing ? settings.TestingTrackingHost : settings.TrackingHost, "/api/client/v1"),
        };
        ServiceRoute Route(string host, string path) => new(host.TrimEnd('/') + path, settings.ApiKey);
    }

    public KSEnvironment Environment { get; }

    public ServiceRoute this[KSService service] => _routes[service];

    public string OrbitaneUrl => _routes[KSService.Orbitane].Url;

    public string PellixUrl => _routes[KSService.Pellix].Url;

    public string VorrelUrl => _routes[KSService.Vorrel].Url;

    public string DartwingUrl => _routes[KSService.Dartwing].Url;
}

/// <summary>What every request reads: the routes and the transport limits.</summary>
public interface IKSWebRequestOptions
{
    KSRoutes Routes { get; }

    float TimeoutSeconds { get; set; }

    int MaxRetryCount { get; set; }

    float RetryDelaySeconds { get; set; }

    bool VerboseRequestLogs { get; set; }
}

/// <summary>What the remote-data synchronizers read.</summary>
public interface IKSDataSyncOptions
{
    int DataSyncIntervalSeconds { get; set; }

    string DataCacheDir { get; set; }

    bool DataCacheInMemoryOnly { get; set; }
}

/// <summary>The client's options: environment, identity of the game, transport limits and remote-data settings.</summary>
public interface IKSOptions : IKSWebRequestOptions, IKSDataSyncOptions
{
    KSEnvironment Environment { get; }

    string AuthSalt { get; }

    string GameId { get; }

    string Version { get; }

    KSPlatform Platform { get; }
}

/// <summary>The one options object the facade hands to every service and feature.</summary>
public sealed class KSOptions : IKSOptions
{
    public KSOptions(LiveOpsSettings settings, string version, KSPlatform platform, string dataFolder)
    {
        Environment = Enum.TryParse<KSEnvironment>(settings.Environment, true, out var environment)
            ? environment
            : KSEnvironment.Production;
        AuthSalt = settings.AuthSalt;
        GameId = settings.GameId;
        Version = version;
        Platform = platform == KSPlatform.editor ? KSPlatform.android : platform;
        Routes = new KSRoutes(Environment, settings);
        DataCacheDir = Path.Combine(dataFolder, "KSCache");
    }

    public KSEnvironment Environment { get; }

    public string AuthSalt { get; }

    public string GameId { get; }

    public string Version { get; }

    public KSPlatform Platform { get; }

    public KSRoutes Routes { get; }

    public float TimeoutSeconds { get; set; } = 10;

    public int MaxRetryCount { get; set; } = 3;

    public float RetryDelaySeconds { get; set; } = 5;

    public bool VerboseRequestLogs { get; set; }

    public int DataSyncIntervalSeconds { get; set; } = 600;

    public string DataCacheDir { get; set; }

    public bool DataCacheInMemoryOnly { get; set; }

    public override string ToString() => $"KSOptions {{ Environment = {Environment}, GameId = {GameId}, Version = {Version} }}";
}
