using Pyrelane.Services.Analytics.Transport;

namespace Pyrelane.Services.Integration;

/// <summary>Passes the integration's analytics events on unchanged.</summary>
public interface IDataPlatformRelay
{
    void Publish(IDataPlatformPayload payload);
}

/// <summary>Hands the events to the analytics client; a game composed without one drops them here.</summary>
public sealed class DataPlatformRelay(IDataPlatformSdk? sdk) : IDataPlatformRelay
{
    public void Publish(IDataPlatformPayload payload) => sdk?.Publish(payload);
}
