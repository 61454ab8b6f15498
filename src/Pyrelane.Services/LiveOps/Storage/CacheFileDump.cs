namespace Pyrelane.Services.LiveOps.Storage;

/// <summary>One remote-data cache file as the developer console shows it.</summary>
public sealed record CacheFileDump(string Filename, string Content);
