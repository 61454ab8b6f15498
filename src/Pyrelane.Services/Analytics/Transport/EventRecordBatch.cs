namespace Pyrelane.Services.Analytics.Transport;

/// <summary>The ids of a batch and the body they are posted in.</summary>
public sealed record EventRecordBatch(string[] EventIds, string SerializedPayload);
