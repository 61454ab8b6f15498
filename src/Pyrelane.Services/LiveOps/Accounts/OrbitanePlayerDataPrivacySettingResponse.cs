/*
 * Body of the privacy-setting read, mirroring the write request's flag.
 */
namespace Pyrelane.Services.LiveOps.Accounts;

public sealed record OrbitanePlayerDataPrivacySettingResponse(bool HasConsentPersonalizedContent);
