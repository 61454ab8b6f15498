/*
 * Works out the address and key of each backend service once, in the constructor, from the
 * environment and the settings. The finished table is only read afterwards, through the indexer or
 * the Url properties. The services differ in host and API path but share one API key.
 */
using Pyrelane.Services.Settings;

namespace Pyrelane.Services.LiveOps.EnvironmentSetup;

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
        // Trimming the host keeps the join to one slash: "host/" and "/api/client/v1" give
        // "host/api/client/v1".
        ServiceRoute Route(string host, string path) => new(host.TrimEnd('/') + path, settings.ApiKey);
    }

    public KSEnvironment Environment { get; }

    /// <summary>
    /// Throws KeyNotFoundException for a service without an entry, so a new KSService member needs
    /// one in the constructor.
    /// </summary>
    public ServiceRoute this[KSService service] => _routes[service];

    public string OrbitaneUrl => _routes[KSService.Orbitane].Url;

    public string PellixUrl => _routes[KSService.Pellix].Url;

    public string VorrelUrl => _routes[KSService.Vorrel].Url;

    public string DartwingUrl => _routes[KSService.Dartwing].Url;
}
