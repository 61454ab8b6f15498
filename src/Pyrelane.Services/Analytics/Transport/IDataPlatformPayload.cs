namespace Pyrelane.Services.Analytics.Transport;

/// <summary>An analytics payload that names its event.</summary>
public interface IDataPlatformPayload
{
    string GetEventName();
}
