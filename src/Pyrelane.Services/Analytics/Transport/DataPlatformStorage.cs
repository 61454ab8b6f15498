namespace Pyrelane.Services.Analytics.Transport;

/// <summary>Where the transport keeps its files.</summary>
public sealed record DataPlatformStorage(string PersistentDataFolder);
