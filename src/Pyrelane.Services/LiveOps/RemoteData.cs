/*
 * Keeps one kind of remote data in step with the backend, and separately reads the backend's
 * clock. A synchronizer hands its last synchronisation time to a read delegate and passes a
 * successful answer to KSDataCache.Merge, which updates the stored items, rebuilds the filtered
 * list, writes the file and then publishes the difference. VersionFilter supplies the test that
 * separates visible items from merely stored ones. A time of DateTime.MinValue marks a cache that
 * is new, cleared or invalidated, and the next merge then starts from an empty list.
 */
using System.Collections.Concurrent;
using System.Globalization;
using System.Reactive;
using System.Reactive.Subjects;
using System.Text.Json;
using Semver;

namespace Pyrelane.Services.LiveOps;

/// <summary>One merge's outcome: what was added, deleted and updated.</summary>
public sealed record KSDataCacheChangedEvent(
    DateTime LastSyncedAtUtc, IReadOnlyList<RemoteDataItem> Added, IReadOnlyList<RemoteDataItem> Deleted,
    IReadOnlyList<RemoteDataItem> Updated)
{
    /// <summary>
    /// Clear publishes this, so three empty lists signal an emptied cache; Merge publishes nothing
    /// when it finds no changes.
    /// </summary>
    public static KSDataCacheChangedEvent Empty { get; } = new(DateTime.MinValue, [], [], []);
}

/// <summary>The cached state of one kind, and the document of its cache file.</summary>
public sealed class RemoteData
{
    public DateTime LastSyncedAtUtc { get; set; } = DateTime.MinValue;

    public List<RemoteDataItem> Items { get; set; } = [];
}

/// <summary>Decides which items the running client may see: by client version range.</summary>
public sealed class VersionFilter(string version, KSLog log)
{
    private readonly ConcurrentDictionary<string, SemVersion> _versions = new();
    private readonly ConcurrentDictionary<string, SemVersionRange> _ranges = new();

    public bool IsIncluded(RemoteDataItem item)
    {
        var range = item.ClientVersionRange;
        if (string.IsNullOrWhiteSpace(range))
            return true;
        if (string.IsNullOrWhiteSpace(version))
            throw new ArgumentException("version cannot be null, but was: " + version);
        if (!_versions.TryGetValue(version, out var parsedVersion))
        {
            try
            {
                parsedVersion = SemVersion.Parse(version, SemVersionStyles.OptionalPatch);
                // Only a successful parse is kept, so a bad version is parsed and logged again for
                // each item with a range.
                _versions[version] = parsedVersion;
            }
            catch (FormatException e)
            {
                log.Error($"Failed to parse version from '{version}': {e.Message}'");
                return false;
            }
        }

        if (!_ranges.TryGetValue(range, out var parsedRange))
        {
            try
            {
                parsedRange = SemVersionRange.ParseNpm(range);
                _ranges[range] = parsedRange;
            }
            catch (FormatException e)
            {
                log.Error($"Failed to parse version range from '{range}': {e.Message}'");
                return false;
            }
        }

        // With version 2.1.0 the range ^2.0.0 includes the item and ^1.0.0 does not.
        return parsedRange.Contains(parsedVersion);
    }
}

/// <summary>
/// The cache of one kind in memory and in a file. Merges delta answers, keeps the items the filter includes, and
/// publishes what changed. The file is replaced atomically; a missing or broken file starts an empty cache.
/// </summary>
public sealed class KSDataCache
{
    private static readonly JsonSerializerOptions _fileOptions = new()
    {
        PropertyNamingPolicy = null,
        PropertyNameCaseInsensitive = true,
    };

    private readonly string _filePath;
    private readonly bool _inMemoryOnly;
    private readonly string _fileName;
    private readonly RemoteData _data;
    private readonly Func<RemoteDataItem, bool> _filter;
    private readonly KSLog _log;
    private readonly Subject<KSDataCacheChangedEvent> _onDataChanged = new();
    /// <summary>
    /// Replaced by a new list rather than edited, so a reference taken earlier keeps its contents,
    /// unlike Items, which exposes the stored list itself.
    /// </summary>
    private List<RemoteDataItem> _itemsFiltered;

    public KSDataCache(string filePath, bool inMemoryOnly, Func<RemoteDataItem, bool> filter, KSLog log)
    {
        _filePath = filePath;
        _inMemoryOnly = inMemoryOnly;
        _fileName = Path.GetFileName(filePath);
        _filter = filter;
        _log = log;
        _data = Read();
        // The file holds the unfiltered items, so a client with a new version gets its own
        // selection on load without another read.
        _itemsFiltered = [.. _data.Items.Where(filter)];
    }

    public DateTime LastSyncedAtUtc => _data.LastSyncedAtUtc;

    public IReadOnlyList<RemoteDataItem> Items => _data.Items;

    public IReadOnlyList<RemoteDataItem> ItemsFiltered => _itemsFiltered;

    public IObservable<KSDataCacheChangedEvent> OnDataChanged => _onDataChanged;

    public void Merge(VorrelResponse response)
    {
        // With no valid time the answer is a full one, so the stored list starts empty and items
        // that come back count as added.
        if (_data.LastSyncedAtUtc == DateTime.MinValue)
            _data.Items.Clear();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var dropped = new List<string>();
        var unique = new List<RemoteDataItem>();
        foreach (var item in response.Items ?? [])
        {
            // The first item with an id wins and later ones are only logged. The comparison is
            // ordinal, so a1 and A1 are two ids.
            if (seen.Add(item.Id))
                unique.Add(item);
            else
                dropped.Add(item.Id);
        }

        if (dropped.Count > 0)
            _log.Error($"Received non-unique data IDs in cache {_fileName}: {string.Join(", ", dropped)}");

        List<RemoteDataItem> added = [], deleted = [], updated = [];
        foreach (var item in unique)
        {
            var included = _filter(item);
            // The filtered list is not rebuilt until after the loop, so this tells what was
            // visible before the merge.
            var wasVisible = _itemsFiltered.Any(i => i.Id == item.Id);
            var index = _data.Items.FindIndex(i => i.Id == item.Id);
            if (index < 0)
            {
                if (item.IsDeleted)
                    continue;
                _data.Items.Add(item);
                // An excluded item is stored but not announced, because subscribers follow the
                // visible selection.
                if (included)
                    added.Add(item);
                continue;
            }

            var stored = _data.Items[index];
            if (item.IsDeleted)
            {
                if (wasVisible)
                    deleted.Add(stored);
                // Removal shifts later positions, which is why the index is looked up anew for
                // each item.
                _data.Items.RemoveAt(index);
                continue;
            }

            // The lists describe visibility, not storage. If an item's range moves from ^1.0.0 to
            // ^2.0.0 while the client is 1.5.0, the item is reported as deleted although its new
            // form stays stored; the opposite move is reported as updated.
            if (included)
                updated.Add(item);
            else if (wasVisible)
                deleted.Add(stored);
            _data.Items[index] = item;
        }

        _itemsFiltered = [.. _data.Items.Where(_filter)];
        // Has to be worked out before the next line overwrites the time. DateTime comparison
        // ignores the kind, so the answer's time is converted to UTC first.
        var timeMoved = _data.LastSyncedAtUtc != response.NewLastSyncTime.ToUniversalTime();
        _data.LastSyncedAtUtc = response.NewLastSyncTime.ToUniversalTime();
        var changed = added.Count + deleted.Count + updated.Count > 0;
        // The time is kept even when nothing changed: a kind without items must not be read in full at every start.
        if (changed || timeMoved)
            Write();
        if (!changed)
            return;
        // Published last, so a handler that reads Items or LastSyncedAtUtc sees the merged state.
        _onDataChanged.OnNext(new KSDataCacheChangedEvent(_data.LastSyncedAtUtc, added, deleted, updated));
    }

    public void Clear()
    {
        _data.LastSyncedAtUtc = DateTime.MinValue;
        _data.Items.Clear();
        _itemsFiltered = [];
        Write();
        _onDataChanged.OnNext(KSDataCacheChangedEvent.Empty);
    }

    /// <summary>
    /// Resets only the time: the items stay visible and no event goes out, and the next merge drops
    /// the stored list.
    /// </summary>
    public void Invalidate()
    {
        _data.LastSyncedAtUtc = DateTime.MinValue;
        Write();
    }

    private RemoteData Read()
    {
        if (_inMemoryOnly || !File.Exists(_filePath))
            return new RemoteData();
        try
        {
            var data = JsonSerializer.Deserialize<RemoteData>(File.ReadAllText(_filePath), _fileOptions);
            if (data is null)
                return new RemoteData();
            // An explicit null for Items in the file overrides the property's initial empty list.
            data.Items ??= [];
            // Relabels the value without shifting it, so a stored DateTime.MinValue stays exactly
            // that and Merge still recognises it; a conversion from local time would move it in
            // zones west of UTC.
            data.LastSyncedAtUtc = DateTime.SpecifyKind(data.LastSyncedAtUtc, DateTimeKind.Utc);
            return data;
        }
        catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException)
        {
            return new RemoteData();
        }
    }

    private void Write()
    {
        if (_inMemoryOnly)
            return;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(_filePath)!);
            var temporary = _filePath + ".tmp";
            // Writing beside the target first means an interrupted write damages only the .tmp
            // file and leaves the earlier cache readable.
            File.WriteAllText(temporary, JsonSerializer.Serialize(_data, _fileOptions));
            File.Move(temporary, _filePath, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The memory state stays; the next change writes the file again.
        }
    }
}

/// <summary>One kind of remote data, synchronised as deltas into its cache.</summary>
public interface IRemoteDataSynchronizer
{
    string Name { get; }

    DateTime LastSyncedAtUtc { get; }

    IReadOnlyList<RemoteDataItem> Items { get; }

    IReadOnlyList<RemoteDataItem> ItemsUnfiltered { get; }

    IObservable<KSDataCacheChangedEvent> OnDataChanged { get; }

    Task<IKSFeatureDto> TrySyncNow();

    void StartSync(int refreshIntervalSeconds = 0);

    void StopSync();

    void ClearCache();

    void InvalidateCache();
}

/// <summary>
/// Synchronises one kind: asks for the changes since its last synchronisation, merges them, and on an account change
/// forgets its synchronisation time so the next read is a full one. The periodic refresh runs on the main thread.
/// </summary>
public sealed class RemoteDataSynchronizer : AbstractKSFeature, IRemoteDataSynchronizer
{
    private readonly IKSOptions _options;
    private readonly IAccount _account;
    private readonly Func<string, DateTime, Task<VorrelDto>> _read;
    private readonly VersionFilter _filter;
    private readonly KSLog _log;
    private KSDataCache? _cache;
    private IDisposable? _refreshTimer;

    public RemoteDataSynchronizer(
        string name, IKSEnv env, IKSOptions options, IAccount account, Func<string, DateTime, Task<VorrelDto>> read,
        VersionFilter filter, KSLog log)
        : base(env)
    {
        Name = name;
        _options = options;
        _account = account;
        _read = read;
        _filter = filter;
        _log = log;
        account.OnIdChanged.Subscribe((Unit _) => InvalidateCache());
    }

    public string Name { get; }

    public DateTime LastSyncedAtUtc => Cache.LastSyncedAtUtc;

    public IReadOnlyList<RemoteDataItem> Items => Cache.ItemsFiltered;

    public IReadOnlyList<RemoteDataItem> ItemsUnfiltered => Cache.Items;

    public IObservable<KSDataCacheChangedEvent> OnDataChanged => Cache.OnDataChanged;

    /// <summary>
    /// Merely reading Items or subscribing to OnDataChanged builds the cache and loads its file.
    /// The path is composed even for an in-memory cache, so the directory option must not be null.
    /// </summary>
    private KSDataCache Cache => _cache ??= new KSDataCache(
        Path.Combine(_options.DataCacheDir, Name + ".cache"), _options.DataCacheInMemoryOnly, _filter.IsIncluded, _log);

    public async Task<IKSFeatureDto> TrySyncNow()
    {
        AssertConnection();
        if (!_account.IsAuthenticated)
            throw KSException.NotAuthenticated();
        // The time sent comes from the last merged answer, so after a failed read the next attempt
        // asks for the same changes again.
        var result = await _read(_account.Id, Cache.LastSyncedAtUtc);
        if (result.IsSuccess)
            Cache.Merge(result.Response!);
        else
            _log.Error("Failed to sync remote data: " + result.Error?.Message);
        return new KSFeatureDtoStruct(result.IsSuccess, result.Error, null, 0);
    }

    public void StartSync(int refreshIntervalSeconds = 0)
    {
        var interval = TimeSpan.FromSeconds(refreshIntervalSeconds < 1 ? _options.DataSyncIntervalSeconds : refreshIntervalSeconds);
        // Disposing the earlier timer makes a second StartSync replace the schedule instead of
        // running two.
        _refreshTimer?.Dispose();
        var timer = new System.Reactive.Disposables.CompositeDisposable();
        // Assigned before Refresh, so a stop that happens during it also cancels the schedule
        // added afterwards.
        _refreshTimer = timer;
        Refresh();
        timer.Add(Env.Scheduler.SchedulePeriodic(0, interval, tick =>
        {
            Refresh();
            return tick;
        }));
    }

    public void StopSync()
    {
        _refreshTimer?.Dispose();
        _refreshTimer = null;
    }

    public void ClearCache() => Cache.Clear();

    public void InvalidateCache() => Cache.Invalidate();

    private async void Refresh()
    {
        if (!Env.HasInternet)
            return;
        try
        {
            await TrySyncNow();
        }
        catch (KSException)
        {
            // A timed refresh tries again at its next tick.
        }
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{Name} synced at {LastSyncedAtUtc:o}");
}

/// <summary>The result of reading the backend's clock.</summary>
public sealed record ServerTimeDto(bool IsSuccess, ErrorDto? RequestError, DateTime ServerTime, string? Response, int ResponseCode);

/// <summary>Reads the backend's clock from the "Date" header of a bodiless request.</summary>
public interface IKSUtil
{
    Task<ServerTimeDto> GetServerTime();
}

public sealed class KSUtil(IKSEnv env, IVorrelService vorrel) : AbstractKSFeature(env), IKSUtil
{
    public async Task<ServerTimeDto> GetServerTime()
    {
        AssertConnection();
        var result = await vorrel.Time();
        var web = result.WebResponse;
        // Each failure carries DateTime.MinValue as its time along with the response text and HTTP
        // code, so callers must test IsSuccess before using ServerTime.
        if (!result.IsSuccess)
            return new ServerTimeDto(false, result.Error, DateTime.MinValue, web.Response, web.HttpCode);
        if (!web.ResponseHeaders.TryGetValue("Date", out var header))
            return new ServerTimeDto(false, ErrorDto.FromResponse(web, "No header [Date] found", ""), DateTime.MinValue, web.Response, web.HttpCode);
        // Text without an offset counts as UTC and text with one is converted, so 12:00 +02:00
        // becomes 10:00 UTC whatever the device's time zone.
        if (!DateTime.TryParse(header, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out var time))
            return new ServerTimeDto(false, ErrorDto.FromResponse(web, $"Cannot parse date header [{header}]", ""), DateTime.MinValue, web.Response, web.HttpCode);
        return new ServerTimeDto(true, null, time, web.Response, web.HttpCode);
    }
}
