using Pyrelane.Services.Analytics.Transport;

namespace Pyrelane.Services.Analytics.Payloads;

/// <summary>Something went wrong that the player may not have noticed.</summary>
public sealed class TechnicalHealthAlertPayload : IDataPlatformPayload
{
    public string? Trigger { get; set; }
    public object? TriggerContext { get; set; }

    public string GetEventName() => nameof(DataPlatformEventName.TechnicalHealthAlert);
}
