/*
 * Body of the privacy-setting write, which replaces the whole record.
 */
namespace Pyrelane.Services.LiveOps.Accounts;

public sealed record OrbitanePlayerDataPrivacySettingRequest(bool HasConsentPersonalizedContent);
