using Pyrelane.Foundation.Logging;

namespace Pyrelane.Services.Analytics.Transport.Cache;

/// <summary>Makes the batch files of a cache.</summary>
public interface IEventBatchCacheFileFactory
{
    IEventBatchCacheFile Create(string cachePathDir, string cacheFileNameBase);
}

/// <summary>Batch files of one size, logging to one logger.</summary>
public sealed class EventBatchCacheFileFactory(int batchSize, IMVPLogger logger) : IEventBatchCacheFileFactory
{
    public IEventBatchCacheFile Create(string cachePathDir, string cacheFileNameBase) =>
        new EventBatchCacheFile(cachePathDir, cacheFileNameBase, batchSize, logger);
}
