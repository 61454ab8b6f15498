namespace Pyrelane.Services.Analytics.Transport.Cache;

/// <summary>The meta record beside a batch file: envelopes appended and failed posts.</summary>
public sealed record EventBatchCacheMetaFileDto
{
    public int AmountOfEntries { get; set; }

    public int AmountOfSentRetries { get; set; }
}
