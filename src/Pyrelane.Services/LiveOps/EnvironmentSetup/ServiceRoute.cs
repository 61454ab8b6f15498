namespace Pyrelane.Services.LiveOps.EnvironmentSetup;

/// <summary>One service's address (scheme, host, API path, no trailing slash) and key.</summary>
public sealed record ServiceRoute(string Url, string ApiKey)
{
    public override string ToString() => $"ServiceRoute {{ Url = {Url} }}";
}
