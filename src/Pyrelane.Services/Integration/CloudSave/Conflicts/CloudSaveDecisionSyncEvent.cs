using Pyrelane.Services.Analytics.Payloads;
using Pyrelane.Services.Integration.CloudSave.Metadata;

namespace Pyrelane.Services.Integration.CloudSave.Conflicts;

/// <summary>One carried-out decision, with the savegame that was chosen.</summary>
public sealed record CloudSaveDecisionSyncEvent(
    CloudSaveTrigger Trigger, bool IsSuccess, CloudSaveDecision Decision, ICloudSaveMetadataModel MetaData);
