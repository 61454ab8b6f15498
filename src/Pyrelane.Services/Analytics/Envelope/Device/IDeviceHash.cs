namespace Pyrelane.Services.Analytics.Envelope.Device;

/// <summary>The 128-bit hash a device's group is computed from; it must never change between versions.</summary>
public interface IDeviceHash
{
    /// <summary>The hash of the bytes as 32 hexadecimal digits.</summary>
    string Hash128Hex(byte[] data);
}
