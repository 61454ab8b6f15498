namespace Pyrelane.Services.Analytics.Health;

/// <summary>The folder whose files count as the game's data, and the package whose platform sizes are asked for.</summary>
public sealed record StoragePaths(string PersistentDataFolder, string BundleIdentifier);
