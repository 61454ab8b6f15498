using Pyrelane.Services.Analytics.Transport;

namespace Pyrelane.Services.Analytics.Payloads.Tasks;

/// <summary>A payload of the station tasks.</summary>
public interface ITaskEventPayload : IDataPlatformPayload
{
    DateTime EventTimestamp { get; }

    IReadOnlyDictionary<string, string> Context { get; }
}
