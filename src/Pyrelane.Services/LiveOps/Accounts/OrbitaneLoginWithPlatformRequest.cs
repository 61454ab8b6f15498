/*
 * Body of the platform login, with the provider given as text; only Geo may be null.
 */
namespace Pyrelane.Services.LiveOps.Accounts;

public sealed record OrbitaneLoginWithPlatformRequest(
    string AuthenticationProvider, string AccountId, string OperatingSystem, string ClientVersion, string? Geo,
    bool HasConsentPersonalizedContent, string ProgressState);
