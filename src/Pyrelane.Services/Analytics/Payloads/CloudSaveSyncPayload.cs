/*
 * Reports whether a cloud-save synchronisation worked and what started it.
 */
using Pyrelane.Services.Analytics.Transport;

namespace Pyrelane.Services.Analytics.Payloads;

/// <summary>A cloud-save synchronisation and whether it worked.</summary>
public sealed class CloudSaveSyncPayload : IDataPlatformPayload
{
    /// <summary>
    /// Stores the trigger as its member name, so ConflictUserRequest is reported as that text and
    /// not as 2.
    /// </summary>
    public CloudSaveSyncPayload(CloudSaveTrigger trigger, bool succeeded, Dictionary<string, object?>? context) =>
        (Trigger, Succeeded, Context) = (trigger.ToString(), succeeded, context);

    /// <summary>
    /// For callers that give no trigger; the payload then reports Default.
    /// </summary>
    public CloudSaveSyncPayload(bool succeeded, Dictionary<string, object?>? context)
        : this(CloudSaveTrigger.Default, succeeded, context)
    {
    }

    public string Trigger { get; set; }
    public bool Succeeded { get; set; }
    public Dictionary<string, object?>? Context { get; set; }

    public string GetEventName() => nameof(DataPlatformEventName.CloudSaveSync);
}
