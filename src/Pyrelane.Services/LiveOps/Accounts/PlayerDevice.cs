/*
 * One entry of the device list; either value may be null.
 */
namespace Pyrelane.Services.LiveOps.Accounts;

public sealed record PlayerDevice(string? DeviceId, string? OperatingSystem);
