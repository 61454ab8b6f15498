using System.Globalization;
using System.IO.Hashing;
using Pyrelane.Services.Analytics.Envelope.Device;
using Pyrelane.Services.Analytics.Health;

namespace Pyrelane.StandIns.Analytics;

/// <summary>
/// Device facts where the platform has no query of its own: storage sizes, memory, the compute flag and the 128-bit
/// hash A/B groups are drawn from. The hash must never change, or players would change groups between versions.
/// </summary>
public sealed class DeviceFactsStandIn : IDeviceHealthFacts, IDeviceHash
{
    /// <summary>App, cache, data and external-cache sizes in bytes; null makes the query fail.</summary>
    public long[]? StorageSizes { get; set; } = [48_000_000, 2_000_000, 6_000_000, 0];

    public long SystemMemorySizeMb { get; set; } = 8192;

    public long TotalAllocatedMemoryBytes { get; set; } = 256_000_000;

    public long TotalReservedMemoryBytes { get; set; } = 512_000_000;

    public bool ComputeShaderSupported { get; set; } = true;

    public long[]? QueryStorageStats(string bundleIdentifier) =>
        StorageSizes is { } sizes
            ? [.. sizes]
            : throw new InvalidOperationException("The storage query of the device stand-in was told to fail");

    public string Hash128Hex(byte[] data) =>
        XxHash128.HashToUInt128(data).ToString("x32", CultureInfo.InvariantCulture);
}
