using Pyrelane.Services.Analytics.Payloads;

namespace Pyrelane.Services.Integration.CloudSave;

/// <summary>One carried-out decision, with the savegame that was chosen.</summary>
public sealed record CloudSaveDecisionSyncEvent(
    CloudSaveTrigger Trigger, bool IsSuccess, CloudSaveDecision Decision, ICloudSaveMetadataModel MetaData);
