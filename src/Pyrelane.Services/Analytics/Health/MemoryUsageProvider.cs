namespace Pyrelane.Services.Analytics.Health;

/// <summary>Memory figures in megabytes of 1,000,000 bytes, the remainder dropped.</summary>
public interface IMemoryUsageProvider
{
    long GetRamUsageMb();

    long GetTotalAllocatedMemoryMb();

    long GetTotalReservedMemoryMb();

    bool ComputeShaderSupported { get; }
}

/// <summary>Reads the managed heap and the platform's memory totals.</summary>
public sealed class MemoryUsageProvider(IDeviceHealthFacts facts) : IMemoryUsageProvider
{
    public const long BytesPerMb = 1_000_000;

    public long GetRamUsageMb() => GC.GetTotalMemory(false) / BytesPerMb;

    public long GetTotalAllocatedMemoryMb() => facts.TotalAllocatedMemoryBytes / BytesPerMb;

    public long GetTotalReservedMemoryMb() => facts.TotalReservedMemoryBytes / BytesPerMb;

    public bool ComputeShaderSupported => facts.ComputeShaderSupported;
}
