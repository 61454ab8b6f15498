/*
 * Names the preference entries for cloud save state and the notification cache. KSClientStorage
 * reads and writes through these constants, so changing a text leaves values already stored under
 * the old key unread.
 */
namespace Pyrelane.Services.Integration;

/// <summary>The integration's preference keys.</summary>
public static class IntegrationStorageKeys
{
    public const string KeyBase = "KeelsonClientIntegration.";
    public const string CloudSaveVersion = "KeelsonClientIntegration.CloudSave.Version";
    public const string CloudSaveChecksum = "KeelsonClientIntegration.CloudSave.Checksum";
    public const string CloudSaveDecisionId = "KeelsonClientIntegration.CloudSave.DecisionId";
    public const string CloudSaveAccountId = "KeelsonClientIntegration.CloudSave.AccountId";
    public const string LocalNotificationsCache = "KeelsonClientIntegration.LocalNotifications.Cache";

    /// <summary>
    /// Filled by hand, so a new key must be added here too.
    /// </summary>
    public static IReadOnlyList<string> All { get; } =
    [
        KeyBase, CloudSaveVersion, CloudSaveChecksum, CloudSaveDecisionId, CloudSaveAccountId,
        LocalNotificationsCache,
    ];
}
