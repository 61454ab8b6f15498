using Pyrelane.Services.LiveOps.Storage;
using Pyrelane.Services.LiveOps.Transport;
using Pyrelane.Services.Settings;

namespace Pyrelane.Services.LiveOps.EnvironmentSetup;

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
    /// <param name="environment">Chosen by the build, never by a setting: see <c>KeelsonInstaller.AutoEnv</c>.</param>
    public KSOptions(KSEnvironment environment, LiveOpsSettings settings, string version, KSPlatform platform, string dataFolder)
    {
        Environment = environment;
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
