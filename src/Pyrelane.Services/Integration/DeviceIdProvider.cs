using Pyrelane.Services.LiveOps.Storage;

namespace Pyrelane.Services.Integration;

/// <summary>The device id used in logins and in the savegame's cloud metadata.</summary>
public interface IDeviceIdProvider
{
    string GetDeviceId();
}

/// <summary>The same id the client sends with a device login.</summary>
public sealed class DeviceIdProvider(INativeDeviceId nativeDeviceId, IRandomGuids guids) : IDeviceIdProvider
{
    public string GetDeviceId() => DeviceIdReader.DeviceId(nativeDeviceId, guids);
}
