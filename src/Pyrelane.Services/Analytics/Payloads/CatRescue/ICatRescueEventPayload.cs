using Pyrelane.Services.Analytics.Transport;

namespace Pyrelane.Services.Analytics.Payloads.CatRescue;

/// <summary>A payload of the daily cat-rescue event.</summary>
public interface ICatRescueEventPayload : IDataPlatformPayload
{
    DateTimeOffset EventTimestamp { get; }

    IReadOnlyDictionary<string, string> Context { get; }
}
