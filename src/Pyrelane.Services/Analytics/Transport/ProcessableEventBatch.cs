using Pyrelane.Services.Analytics.Envelope;

namespace Pyrelane.Services.Analytics.Transport;

/// <summary>A batch ready to post, and what to tell the cache afterwards.</summary>
public sealed record ProcessableEventBatch(string BatchId, IReadOnlyCollection<EventDto> Events, Action OnSuccess, Action OnError);
