namespace Pyrelane.Services.Analytics.Transport.Cache;

/// <summary>Where the transport keeps its files.</summary>
public sealed record DataPlatformStorage(string PersistentDataFolder);
