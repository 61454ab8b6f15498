using Pyrelane.Foundation.BuildInfo;
using Pyrelane.Foundation.Utilities;

namespace Pyrelane.Game.Shell.Device;

/// <summary>
/// A random id made at the first start and stored, so it stays the same on every later start of this install. A
/// desktop has no device id to read, and a machine-derived one would identify the player beyond the game.
/// </summary>
public sealed class StoredDeviceId(IPreferencesStore store, IRandomProvider random) : INativeDeviceId
{
    public const string Key = "Device.Id";

    public string GetNativeId()
    {
        var stored = store.GetString(Key, string.Empty);
        if (stored.TryParseGuid(out _))
            return stored;
        var bytes = new byte[16];
        random.NextBytes(bytes);
        bytes[7] = (byte)((bytes[7] & 0x0F) | 0x40); // version 4
        bytes[8] = (byte)((bytes[8] & 0x3F) | 0x80); // RFC 4122 variant
        var id = new Guid(bytes).ToString();
        store.SetString(Key, id);
        store.Save();
        return id;
    }
}
