using Pyrelane.Foundation.Utilities;

namespace Pyrelane.Services.LiveOps;

/// <summary>The platform's own identifier of the device; "n/a" when it has none.</summary>
public interface INativeDeviceId
{
    string GetNativeId();
}

/// <summary>New identifiers drawn from the game's one random source, so a seeded run repeats.</summary>
public interface IRandomGuids
{
    Guid NewGuid();
}

public sealed class RandomGuids(IRandomProvider random) : IRandomGuids
{
    public Guid NewGuid()
    {
        var bytes = new byte[16];
        random.NextBytes(bytes);
        // Version 4, variant 1, as a random identifier should read.
        bytes[7] = (byte)((bytes[7] & 0x0F) | 0x40);
        bytes[8] = (byte)((bytes[8] & 0x3F) | 0x80);
        return new Guid(bytes);
    }
}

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
