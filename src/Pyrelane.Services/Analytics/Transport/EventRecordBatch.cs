namespace Pyrelane.Services.Analytics.Transport;

/// <summary>The ids of a batch and the body they are posted in, as UTF-8.</summary>
public sealed record EventRecordBatch(string[] EventIds, byte[] SerializedPayload);
