using Pyrelane.Services.LiveOps.Storage;

namespace Pyrelane.Services.LiveOps.GameBackend;

/// <summary>Logs in with the device's own id; the id is read once.</summary>
public sealed class DeviceAuthenticationConnection(IGameBackendSdk sdk, INativeDeviceId nativeDeviceId, string deviceModel, string operatingSystem)
    : IAuthenticationConnection
{
    public string DeviceId { get; } = nativeDeviceId.GetNativeId();

    public async Task<BackendAccount> Authenticate() =>
        new(await sdk.LoginWithDevice(DeviceId, deviceModel, operatingSystem, createAccount: true));
}
