namespace Pyrelane.Services.Analytics.Health;

/// <summary>What the platform reports about the device's memory, storage and graphics.</summary>
public interface IDeviceHealthFacts
{
    /// <summary>Bytes the engine has allocated in total.</summary>
    long TotalAllocatedMemoryBytes { get; }

    /// <summary>Bytes the engine has reserved in total.</summary>
    long TotalReservedMemoryBytes { get; }

    bool ComputeShaderSupported { get; }

    /// <summary>App, cache, data and external-cache sizes of this package in bytes, or null where the platform has none.</summary>
    long[]? QueryStorageStats(string bundleIdentifier);
}
