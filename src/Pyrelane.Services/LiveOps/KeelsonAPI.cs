/*
 * Wires the client together in one constructor and exposes the results as get-only properties. A
 * single KSTransport serves the three service clients, and accounts, remote data, clock and cloud
 * saves are built on those. Construction order matters, since each object takes earlier ones: the
 * synchronizers and CloudSave need Account, which needs the players client.
 */
using Pyrelane.Foundation.Utilities;
using Pyrelane.Services.LiveOps.Accounts;
using Pyrelane.Services.LiveOps.CloudSaves;
using Pyrelane.Services.LiveOps.RemoteContent;
using Pyrelane.Services.LiveOps.Storage;
using Pyrelane.Services.LiveOps.Transport;

namespace Pyrelane.Services.LiveOps;

/// <summary>The one entry point of the live-operations client.</summary>
public interface IKeelsonAPI
{
    IKSOptions Options { get; }

    IKSStorage Storage { get; }

    IAccount Account { get; }

    IRemoteDataSynchronizer RemoteConfig { get; }

    IRemoteDataSynchronizer RemoteEvents { get; }

    IRemoteDataSynchronizer RemoteOffers { get; }

    IRemoteDataSynchronizer RemoteMessages { get; }

    IKSUtil KSUtil { get; }

    IPellixService Savegames { get; }

    ICloudSave CloudSave { get; }
}

/// <summary>Builds the service clients and features over one options object and one environment; starts nothing.</summary>
public sealed class KeelsonAPI : IKeelsonAPI
{
    /// <summary>
    /// A caller that names no provider gets google as the platform handed to Account.
    /// </summary>
    public KeelsonAPI(
        IKSOptions options, IKSStorage storage, IKSEnv env, HttpClient client, IRandomProvider random, string deviceId,
        KSLog log, AuthenticationProvider currentPlatform = AuthenticationProvider.google)
    {
        Options = options;
        Storage = storage;
        Env = env;
        var transport = new KSTransport(client, env, options, random);
        var orbitane = new OrbitaneService(options, transport);
        Savegames = new PellixService(options, transport);
        var vorrel = new VorrelService(options, transport);
        Account = new Account(env, options, storage, orbitane, currentPlatform, deviceId, log);
        // One filter, built from the version read at this moment, is shared by the four
        // synchronizers.
        var filter = new VersionFilter(options.Version, log);
        // Configs has two overloads; the synchronizer's delegate parameter selects the one taking
        // an account id and a time, the same shape as Events, Offers and Messages.
        RemoteConfig = new RemoteDataSynchronizer("RemoteConfig", env, options, Account, vorrel.Configs, filter, log);
        RemoteEvents = new RemoteDataSynchronizer("RemoteEvents", env, options, Account, vorrel.Events, filter, log);
        RemoteOffers = new RemoteDataSynchronizer("RemoteOffers", env, options, Account, vorrel.Offers, filter, log);
        RemoteMessages = new RemoteDataSynchronizer("RemoteMessages", env, options, Account, vorrel.Messages, filter, log);
        KSUtil = new KSUtil(env, vorrel);
        // Uses the same client that Savegames exposes, so direct calls and cloud saves go through
        // one transport.
        CloudSave = new CloudSave(env, Savegames, Account, log);
    }

    public IKSOptions Options { get; }

    public IKSStorage Storage { get; }

    /// <summary>
    /// Not part of IKeelsonAPI, so only code holding the concrete class can read it.
    /// </summary>
    public IKSEnv Env { get; }

    public IAccount Account { get; }

    public IRemoteDataSynchronizer RemoteConfig { get; }

    public IRemoteDataSynchronizer RemoteEvents { get; }

    public IRemoteDataSynchronizer RemoteOffers { get; }

    public IRemoteDataSynchronizer RemoteMessages { get; }

    public IKSUtil KSUtil { get; }

    public IPellixService Savegames { get; }

    public ICloudSave CloudSave { get; }

    /// <summary>The four kinds in the order the integration starts them.</summary>
    public IReadOnlyList<IRemoteDataSynchronizer> AllRemoteData => [RemoteConfig, RemoteEvents, RemoteMessages, RemoteOffers];
}
