using Pyrelane.Foundation.Logging;
using Pyrelane.Services.Analytics.CrashReports;
using Pyrelane.Services.LiveOps;

namespace Pyrelane.Services.Integration;

/// <summary>The integration's log: only errors and critical lines are written, each with "[Keelson-TQ] " in front.</summary>
public interface IKSLoggerProxy
{
    void Debug(string message);

    void Warning(string message);

    void Error(string message, Exception? exception = null);

    void Critical(string message, Exception? exception = null);
}

public sealed class KSLoggerProxy(IMVPLogger logger) : IKSLoggerProxy
{
    private const string Prefix = "[Keelson-TQ] ";

    public void Debug(string message)
    {
    }

    public void Warning(string message)
    {
    }

    public void Error(string message, Exception? exception = null) => logger.Log(LogLevel.Error, Prefix + message, exception, null);

    public void Critical(string message, Exception? exception = null) => logger.Log(LogLevel.Critical, Prefix + message, exception, null);

    /// <summary>A client exception is a non-fatal error; anything else is critical.</summary>
    public static void LogCaught(IKSLoggerProxy log, string owner, Exception exception)
    {
        if (exception is KSException)
            log.Error($"{owner} : KSException-Non-Fatal: ", exception);
        else
            log.Critical($"{owner} : Exception: ", exception);
    }
}

/// <summary>The integration's preference keys.</summary>
public static class IntegrationStorageKeys
{
    public const string KeyBase = "KeelsonClientIntegration.";
    public const string CloudSaveVersion = "KeelsonClientIntegration.CloudSave.Version";
    public const string CloudSaveChecksum = "KeelsonClientIntegration.CloudSave.Checksum";
    public const string CloudSaveDecisionId = "KeelsonClientIntegration.CloudSave.DecisionId";
    public const string LocalNotificationsCache = "KeelsonClientIntegration.LocalNotifications.Cache";

    public static IReadOnlyList<string> All { get; } = [KeyBase, CloudSaveVersion, CloudSaveChecksum, CloudSaveDecisionId, LocalNotificationsCache];
}

/// <summary>The integration's values in the preferences; every write is saved at once.</summary>
public interface IKSClientStorage
{
    int CloudSaveVersion { get; set; }

    string CloudSaveChecksum { get; set; }

    string CloudSaveDecisionId { get; set; }

    string LocalNotificationsCache { get; set; }
}

public sealed class KSClientStorage(IKeyValueStore store) : IKSClientStorage
{
    public int CloudSaveVersion
    {
        get => store.GetInt(IntegrationStorageKeys.CloudSaveVersion) ?? 0;
        set => Saved(() => store.SetInt(IntegrationStorageKeys.CloudSaveVersion, value));
    }

    public string CloudSaveChecksum
    {
        get => store.GetString(IntegrationStorageKeys.CloudSaveChecksum) ?? "";
        set => Saved(() => store.SetString(IntegrationStorageKeys.CloudSaveChecksum, value));
    }

    public string CloudSaveDecisionId
    {
        get => store.GetString(IntegrationStorageKeys.CloudSaveDecisionId) ?? "";
        set => Saved(() => store.SetString(IntegrationStorageKeys.CloudSaveDecisionId, value));
    }

    public string LocalNotificationsCache
    {
        get => store.GetString(IntegrationStorageKeys.LocalNotificationsCache) ?? "";
        set => Saved(() => store.SetString(IntegrationStorageKeys.LocalNotificationsCache, value));
    }

    private void Saved(Action write)
    {
        write();
        store.Save();
    }
}

/// <summary>Hands the client's critical lines to crash reporting as non-fatal errors, for the life of the process.</summary>
public sealed class KeelsonLogForwarder(KSLog log, CrashReportAdapter? crashReports) : Foundation.Scopes.IInitializable
{
    // Without crash reporting in the game the client's log lines still reach the game's log through KSLog.
    public void Initialize() => log.OnCriticalLogged += (message, exception) =>
        crashReports?.LogError(message, exception ?? new KSException(message));
}
