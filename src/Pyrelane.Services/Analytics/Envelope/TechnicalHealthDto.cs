namespace Pyrelane.Services.Analytics.Envelope;

/// <summary>Frame rate, memory and storage figures carried by a full envelope.</summary>
public sealed record TechnicalHealthDto(
    float FramesPerSecond,
    long AllocatedRamMb,
    long TotalReservedMemoryMb,
    long TotalAllocatedMemoryMb,
    float PersistentDataSizeMb,
    bool ComputeShaderSupported,
    float AndroidAppSizeMb,
    float AndroidCacheSizeMb,
    float AndroidDataSizeMb,
    float AndroidExternalCacheSizeMb);
