/*
 * Supplies the server clock's polling interval, request time-out and address; a non-empty override
 * address wins over the default whenever the address is read.
 */
namespace Pyrelane.Services.LiveOps.ServerClock;

/// <summary>The server clock's settings.</summary>
public sealed record ServerTimeConfig(string DefaultEndpointUrl)
{
    public int UpdateIntervalInSeconds { get; init; } = 60;

    public int WebRequestTimeoutInSeconds { get; init; } = 3;

    public string OverrideEndpointUrl { get; init; } = "";

    public string EndpointUrl => string.IsNullOrEmpty(OverrideEndpointUrl) ? DefaultEndpointUrl : OverrideEndpointUrl;
}
