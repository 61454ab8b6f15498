using Pyrelane.Services.Analytics.Transport;

namespace Pyrelane.Services.Analytics.Payloads;

/// <summary>Install attribution data; the queue records when a batch holding one was sent.</summary>
public sealed class AttributionPayload(string attributionData) : IDataPlatformPayload
{
    public const string EventName = nameof(DataPlatformEventName.Attribution);

    public string AttributionData { get; set; } = attributionData;

    public string GetEventName() => EventName;
}
