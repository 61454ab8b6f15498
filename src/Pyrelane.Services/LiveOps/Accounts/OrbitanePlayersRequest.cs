/*
 * Body of the device login; only Geo may be null.
 */
namespace Pyrelane.Services.LiveOps.Accounts;

public sealed record OrbitanePlayersRequest(
    string DeviceId, string OperatingSystem, string ClientVersion, string? Geo, bool HasConsentPersonalizedContent,
    string ProgressState);
