namespace Pyrelane.Services.Analytics.Transport.Cache;

/// <summary>A batch file that could not be opened or created.</summary>
public sealed class EventBatchCacheFileInitializationException(string message, Exception? inner = null)
    : Exception(message, inner);
