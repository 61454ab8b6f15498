namespace Pyrelane.Services.LiveOps.GameBackend;

/// <summary>How often a failed login is retried and the login state polled.</summary>
public sealed record GameBackendConfig(float RequestRetryIntervalSeconds, float AuthStatePollingIntervalSeconds);
