using Pyrelane.Engine.Files;
using Pyrelane.Services.Analytics.Transport.Cache;
using Pyrelane.Services.LiveOps;
using Pyrelane.Services.LiveOps.Storage;

namespace Pyrelane.Services.Tests;

/// <summary>
/// The caches the services keep on disk replace their files the one safe way: a link planted beside or at the file
/// is replaced, never written through, so nothing outside the cache's folder can be overwritten by a cache write.
/// </summary>
public sealed class CacheFileWriteTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("pyrelane-cache-files").FullName;
    private readonly string _outside = Directory.CreateTempSubdirectory("pyrelane-cache-outside").FullName;
    private readonly RecordingLogger _log = new();

    public void Dispose()
    {
        Directory.Delete(_folder, recursive: true);
        Directory.Delete(_outside, recursive: true);
    }

    public static TheoryData<string, bool> Cases => new()
    {
        { "live-ops data", true },
        { "live-ops data", false },
        { "analytics batch counts", true },
        { "analytics batch counts", false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_planted_link_is_replaced_and_what_it_names_stays_as_it_was(string cache, bool atTemporaryName)
    {
        var (file, write) = Cache(cache);
        var victim = Path.Combine(_outside, "victim.txt");
        File.WriteAllText(victim, "untouched");
        var planted = atTemporaryName ? file + SafeFile.TemporarySuffix : file;
        File.Delete(planted);
        File.CreateSymbolicLink(planted, victim);

        write();

        Assert.Equal("untouched", File.ReadAllText(victim));
        Assert.Null(new FileInfo(file).LinkTarget);
        Assert.StartsWith("{", File.ReadAllText(file), StringComparison.Ordinal);
        Assert.False(File.Exists(file + SafeFile.TemporarySuffix) || new FileInfo(file + SafeFile.TemporarySuffix).LinkTarget is not null);
    }

    // The file a cache keeps, already written once, and what writes it again.
    private (string File, Action Write) Cache(string cache)
    {
        if (cache == "live-ops data")
        {
            var path = Path.Combine(_folder, "remote-items.json");
            var data = new KSDataCache(path, inMemoryOnly: false, static _ => true, new KSLog(_log));
            data.Invalidate();
            return (path, data.Invalidate);
        }

        var batch = new EventBatchCacheFile(_folder, "batch", batchSize: 10, _log);
        return (Path.Combine(_folder, "batch." + EventBatchCacheFile.MetaFileExtension), () => batch.AmountOfSentRetries++);
    }
}
