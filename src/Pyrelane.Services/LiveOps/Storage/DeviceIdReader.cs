namespace Pyrelane.Services.LiveOps.Storage;

/// <summary>The device id the client sends.</summary>
public static class DeviceIdReader
{
    /// <summary>The platform's id; without one, a new identifier on every call, stored nowhere.</summary>
    public static string DeviceId(INativeDeviceId nativeDeviceId, IRandomGuids guids)
    {
        var id = nativeDeviceId.GetNativeId();
        return id == "n/a" || string.IsNullOrWhiteSpace(id) ? guids.NewGuid().ToString("D") : id;
    }
}
