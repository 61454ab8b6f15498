/*
 * Translates cloud-save events into analytics payloads and hands each to the relay, keeping no
 * state between calls. A decision becomes a sync payload whose context comes from the chosen
 * savegame's metadata; an alert becomes a technical health payload whose trigger text follows from
 * its type. Either call rejects a null event before anything is published.
 */
using Pyrelane.Services.Analytics.Payloads;
using Pyrelane.Services.Integration.CloudSave.Conflicts;

namespace Pyrelane.Services.Integration.CloudSave;

/// <summary>Where cloud save reports its decisions and health alerts.</summary>
public interface ICloudSaveEventBus
{
    void Publish(CloudSaveDecisionSyncEvent decision);

    void Publish(CloudSaveHealthAlertEvent alert);
}

/// <summary>Turns cloud-save events into analytics payloads on the integration's relay.</summary>
public sealed class CloudSaveEventBus(IDataPlatformRelay relay) : ICloudSaveEventBus
{
    public const string KeyType = "Type";
    public const string KeyCreatedOn = "CreatedOn";
    public const string KeyLastModified = "LastModified";
    public const string KeyTotalPlayTimeSeconds = "TotalPlayTimeSeconds";
    public const string TriggerStringConflict = "CloudSaveConflict";
    public const string TriggerStringSyncError = "CloudSaveSyncError";

    public void Publish(CloudSaveDecisionSyncEvent decision)
    {
        ArgumentNullException.ThrowIfNull(decision);
        // The value under KeyType is the enum member itself, boxed, not its name as text.
        var context = new Dictionary<string, object?>
        {
            [KeyType] = decision.Decision,
            [KeyCreatedOn] = decision.MetaData.CreatedAt,
            [KeyLastModified] = decision.MetaData.UpdatedAt,
            [KeyTotalPlayTimeSeconds] = decision.MetaData.PlayTimeSeconds,
        };
        relay.Publish(new CloudSaveSyncPayload(decision.Trigger, decision.IsSuccess, context));
    }

    public void Publish(CloudSaveHealthAlertEvent alert)
    {
        ArgumentNullException.ThrowIfNull(alert);
        // The trigger is settled before the payload is built, so a type without an arm here throws
        // and nothing reaches the relay.
        var trigger = alert.Type switch
        {
            CloudSaveHealthAlertType.Conflict => TriggerStringConflict,
            CloudSaveHealthAlertType.SyncError => TriggerStringSyncError,
            _ => throw new ArgumentException("Invalid alert type", "Type"),
        };
        relay.Publish(new TechnicalHealthAlertPayload { Trigger = trigger, TriggerContext = alert.Context });
    }
}
