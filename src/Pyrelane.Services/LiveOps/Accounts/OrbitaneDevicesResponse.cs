/*
 * Body of the device-list answer; the list may be null.
 */
namespace Pyrelane.Services.LiveOps.Accounts;

public sealed record OrbitaneDevicesResponse(IReadOnlyList<PlayerDevice>? Devices);
