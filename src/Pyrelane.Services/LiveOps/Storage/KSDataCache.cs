/*
 * Keeps the items of one remote-data kind and a second list of those the filter shows. The
 * constructor loads the file; after that Merge applies each answer to both lists, writes the file
 * and then raises the change event. LastSyncedAtUtc steers this: DateTime.MinValue means the next
 * answer replaces the stored items instead of adding to them, and both Clear and Invalidate set
 * it. Nothing here takes a lock, so calls must not overlap.
 */
using System.Text.Json;
using Pyrelane.Engine.Files;
using Pyrelane.Foundation.Reactive;
using Pyrelane.Services.LiveOps.BackendApis;
using Pyrelane.Services.LiveOps.RemoteContent;

namespace Pyrelane.Services.LiveOps.Storage;

/// <summary>
/// The cache of one kind in memory and in a file. Merges delta answers, keeps the items the filter includes, and
/// publishes what changed. The file is replaced atomically; a missing or broken file starts an empty cache.
/// </summary>
public sealed class KSDataCache
{
    /// <summary>
    /// Members are written under their declared names and read in any casing.
    /// </summary>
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
    /// Replaced as a whole, never edited in place, so a list a reader already holds does not change
    /// under it.
    /// </summary>
    private List<RemoteDataItem> _itemsFiltered;

    public KSDataCache(string filePath, bool inMemoryOnly, Func<RemoteDataItem, bool> filter, KSLog log)
    {
        _filePath = filePath;
        _inMemoryOnly = inMemoryOnly;
        _fileName = Path.GetFileName(filePath);
        _filter = filter;
        _log = log;
        // Read uses the path and the memory-only flag, so both must be set before this call.
        _data = Read();
        _itemsFiltered = [.. _data.Items.Where(filter)];
    }

    public DateTime LastSyncedAtUtc => _data.LastSyncedAtUtc;

    /// <summary>
    /// This is the live list: Merge and Clear change it in place, so copy it before keeping it or
    /// looping across a merge.
    /// </summary>
    public IReadOnlyList<RemoteDataItem> Items => _data.Items;

    public IReadOnlyList<RemoteDataItem> ItemsFiltered => _itemsFiltered;

    public IObservable<KSDataCacheChangedEvent> OnDataChanged => _onDataChanged;

    public void Merge(VorrelResponse response)
    {
        // With no sync time the answer counts as the full set, so old items go first and each item
        // that is not deleted is then stored as new.
        if (_data.LastSyncedAtUtc == DateTime.MinValue)
            _data.Items.Clear();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var dropped = new List<string>();
        var unique = new List<RemoteDataItem>();
        // The first item with an id wins. For ids A, B, A the first A and B are merged and the
        // second A is only logged.
        foreach (var item in response.Items ?? [])
        {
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
            // Visibility is judged against the filtered list from before this merge, which is
            // rebuilt only after the loop.
            var wasVisible = _itemsFiltered.Any(i => i.Id == item.Id);
            var index = _data.Items.FindIndex(i => i.Id == item.Id);
            if (index < 0)
            {
                // A deletion of an item that was not stored has nothing to undo and is not
                // reported.
                if (item.IsDeleted)
                    continue;
                _data.Items.Add(item);
                if (included)
                    added.Add(item);
                continue;
            }

            var stored = _data.Items[index];
            if (item.IsDeleted)
            {
                // Subscribers get the stored version, the one they knew, and only if the filter
                // had shown it.
                if (wasVisible)
                    deleted.Add(stored);
                _data.Items.RemoveAt(index);
                continue;
            }

            // The event speaks of what the filter shows: an item that passes now is updated, even
            // if it was hidden before; one that no longer passes is reported as deleted, though it
            // stays stored.
            if (included)
                updated.Add(item);
            else if (wasVisible)
                deleted.Add(stored);
            _data.Items[index] = item;
        }

        _itemsFiltered = [.. _data.Items.Where(_filter)];
        // DateTime comparison ignores the kind, so the new time is turned into UTC before it is
        // compared.
        var timeMoved = _data.LastSyncedAtUtc != response.NewLastSyncTime.ToUniversalTime();
        _data.LastSyncedAtUtc = response.NewLastSyncTime.ToUniversalTime();
        var changed = added.Count + deleted.Count + updated.Count > 0;
        // The time is kept even when nothing changed: a kind without items must not be read in full at every start.
        if (changed || timeMoved)
            Write();
        if (!changed)
            return;
        // Raised last, so a subscriber that reads the cache sees the merged lists and the new
        // time.
        _onDataChanged.OnNext(new KSDataCacheChangedEvent(_data.LastSyncedAtUtc, added, deleted, updated));
    }

    /// <summary>
    /// The event carries no deleted items, so subscribers must read the now empty lists to learn
    /// what went.
    /// </summary>
    public void Clear()
    {
        _data.LastSyncedAtUtc = DateTime.MinValue;
        _data.Items.Clear();
        _itemsFiltered = [];
        Write();
        _onDataChanged.OnNext(KSDataCacheChangedEvent.Empty);
    }

    /// <summary>
    /// Items stay readable and no event is raised; the next Merge drops them because the sync time
    /// is gone.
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
            data.Items ??= [];
            // Only the kind is set, the clock value is not shifted. A time left unspecified would
            // be taken as local by a later ToUniversalTime.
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
            SafeFile.WriteAllText(_filePath, JsonSerializer.Serialize(_data, _fileOptions));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The memory state stays; the next change writes the file again.
        }
    }
}
