/*
 * Wraps the privacy-setting answer together with its raw web response.
 */
namespace Pyrelane.Services.LiveOps.Accounts;

public sealed class OrbitanePlayerDataPrivacySettingDto : ServiceDto<OrbitanePlayerDataPrivacySettingResponse>;
