using Pyrelane.Foundation.Utilities;
using Pyrelane.Services.LiveOps.Accounts;
using Pyrelane.Services.LiveOps.CloudSaves;
using Pyrelane.Services.LiveOps.EnvironmentSetup;
using Pyrelane.Services.LiveOps.RemoteContent;
using Pyrelane.Services.LiveOps.Storage;
using Pyrelane.Services.LiveOps.Transport;

namespace Pyrelane.Services.LiveOps.BackendApis;

/// <summary>
/// The one entry point of the live-operations client. A facade whose set-up failed lacks the members it had not built
/// yet (<see cref="IsSetUp"/> is false); the game then runs without live operations.
/// </summary>
public interface IKeelsonAPI
{
    IKSOptions Options { get; }

    IKSStorage Storage { get; }

    /// <summary>True when every member below was built.</summary>
    bool IsSetUp { get; }

    IAccount? Account { get; }

    IRemoteDataSynchronizer? RemoteConfig { get; }

    IRemoteDataSynchronizer? RemoteEvents { get; }

    IRemoteDataSynchronizer? RemoteOffers { get; }

    IRemoteDataSynchronizer? RemoteMessages { get; }

    IKSUtil? KSUtil { get; }

    IPellixService? Savegames { get; }

    ICloudSave? CloudSave { get; }
}

/// <summary>
/// Builds the service clients and features over one options object and one environment; starts nothing. Building
/// never throws: a failure is reported as critical, and what was built before it stays.
/// </summary>
public sealed class KeelsonAPI : IKeelsonAPI
{
    public const string SetupFailed = "IKeelsonAPI setup failed: ";

    public KeelsonAPI(
        IKSOptions options, IKSStorage storage, IKSEnv env, HttpClient client, IRandomProvider random, string deviceId,
        KSLog log, AuthenticationProvider currentPlatform = AuthenticationProvider.google)
    {
        Options = options;
        Storage = storage;
        Env = env;
#pragma warning disable CA1031 // Whatever a part throws while it is built is reported, and the game goes on without it.
        try
        {
            var transport = new KSTransport(client, env, options, random);
            var orbitane = new OrbitaneService(options, transport);
            Savegames = new PellixService(options, transport);
            var vorrel = new VorrelService(options, transport);
            Account = new Account(env, options, storage, orbitane, currentPlatform, deviceId, log);
            CloudSave = new CloudSave(env, Savegames, Account, log);
            var filter = new VersionFilter(options.Version, log);
            RemoteConfig = new RemoteDataSynchronizer("RemoteConfig", env, options, Account, vorrel.Configs, filter, log);
            RemoteEvents = new RemoteDataSynchronizer("RemoteEvents", env, options, Account, vorrel.Events, filter, log);
            RemoteOffers = new RemoteDataSynchronizer("RemoteOffers", env, options, Account, vorrel.Offers, filter, log);
            RemoteMessages = new RemoteDataSynchronizer("RemoteMessages", env, options, Account, vorrel.Messages, filter, log);
            KSUtil = new KSUtil(env, vorrel);
            IsSetUp = true;
        }
        catch (Exception e)
        {
            log.Critical(SetupFailed + e.Message, e);
        }
#pragma warning restore CA1031
    }

    public IKSOptions Options { get; }

    public IKSStorage Storage { get; }

    public IKSEnv Env { get; }

    public bool IsSetUp { get; }

    public IAccount? Account { get; }

    public IRemoteDataSynchronizer? RemoteConfig { get; }

    public IRemoteDataSynchronizer? RemoteEvents { get; }

    public IRemoteDataSynchronizer? RemoteOffers { get; }

    public IRemoteDataSynchronizer? RemoteMessages { get; }

    public IKSUtil? KSUtil { get; }

    public IPellixService? Savegames { get; }

    public ICloudSave? CloudSave { get; }

    /// <summary>The kinds that were built, in the order the integration starts them.</summary>
    public IReadOnlyList<IRemoteDataSynchronizer> AllRemoteData =>
        new[] { RemoteConfig, RemoteEvents, RemoteMessages, RemoteOffers }.OfType<IRemoteDataSynchronizer>().ToList();
}
