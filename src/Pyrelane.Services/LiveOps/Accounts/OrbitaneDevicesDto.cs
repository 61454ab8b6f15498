/*
 * Wraps the device-list answer together with its raw web response.
 */
namespace Pyrelane.Services.LiveOps.Accounts;

public sealed class OrbitaneDevicesDto : ServiceDto<OrbitaneDevicesResponse>;
