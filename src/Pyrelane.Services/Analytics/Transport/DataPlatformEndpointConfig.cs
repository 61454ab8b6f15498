namespace Pyrelane.Services.Analytics.Transport;

/// <summary>The two addresses of the endpoint service that hands out the event hub.</summary>
public interface IDataPlatformEndpointConfig
{
    /// <summary>The release address when <paramref name="useProductionBackend"/> is true, else the debug address.</summary>
    string GetEndpointUrl(bool useProductionBackend);
}

/// <summary>The endpoint service addresses, as the settings give them.</summary>
public sealed record DataPlatformEndpointConfig(string EndpointDebug, string EndpointRelease) : IDataPlatformEndpointConfig
{
    public string GetEndpointUrl(bool useProductionBackend) => useProductionBackend ? EndpointRelease : EndpointDebug;
}
