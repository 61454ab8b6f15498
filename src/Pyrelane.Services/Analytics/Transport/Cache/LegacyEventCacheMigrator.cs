namespace Pyrelane.Services.Analytics.Transport.Cache;

/// <summary>Moves the older cache into the batch cache once, deleting it only after every envelope was handed over.</summary>
public static class LegacyEventCacheMigrator
{
    public static void Execute(ILegacyEventCacheFile legacy, IEventCache cache)
    {
        foreach (var envelope in legacy.GetEvents())
            cache.Append(envelope);
        legacy.Delete();
    }
}
