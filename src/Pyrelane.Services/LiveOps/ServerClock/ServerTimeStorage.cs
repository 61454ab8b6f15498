/*
 * Holds the clock's two times in memory as reactive values and mirrors them to a key-value store
 * as text. The constructor loads both, so observers have a starting value before any answer
 * arrives. Advancing the time without forceSave changes memory only; StoreNow later writes
 * whatever value is current, so time advanced since the last write is lost if the process ends.
 */
using System.Globalization;
using Pyrelane.Foundation.Reactive.Values;
using Pyrelane.Services.LiveOps.Storage;

namespace Pyrelane.Services.LiveOps.ServerClock;

/// <summary>The server clock's current and last confirmed time, kept in the preferences.</summary>
public interface IServerTimeStorage
{
    IReadOnlyReactiveProperty<DateTime> NowUtc { get; }

    IReadOnlyReactiveProperty<DateTime> LastSyncedServerTimeUtc { get; }

    void UpdateServerTime(DateTime time, bool forceSave);

    void UpdateLastSyncedServerTime(DateTime time);

    /// <summary>Writes the current time and saves the store.</summary>
    void StoreNow();
}

/// <summary>
/// Both times as whole seconds in the invariant general pattern; an absent or unreadable text is the minimum time.
/// </summary>
public sealed class ServerTimeStorage : IServerTimeStorage
{
    public const string NowKey = "QuillmoorGames.ServerTime.NowUtc";
    public const string LastSyncedKey = "QuillmoorGames.ServerTime.LastSyncedTimeUtc";
    /// <summary>
    /// Carries neither fraction nor zone: 14:05:09.8 is stored as 14:05:09, and Read takes the text
    /// as UTC.
    /// </summary>
    private const string Pattern = "MM/dd/yyyy HH:mm:ss";
    private readonly IKeyValueStore _store;
    private readonly ReactiveProperty<DateTime> _now;
    private readonly ReactiveProperty<DateTime> _lastSynced;

    public ServerTimeStorage(IKeyValueStore store)
    {
        _store = store;
        _now = new ReactiveProperty<DateTime>(Read(NowKey));
        _lastSynced = new ReactiveProperty<DateTime>(Read(LastSyncedKey));
    }

    public IReadOnlyReactiveProperty<DateTime> NowUtc => _now;

    public IReadOnlyReactiveProperty<DateTime> LastSyncedServerTimeUtc => _lastSynced;

    public void UpdateServerTime(DateTime time, bool forceSave)
    {
        // The store is written before the value is published, so observers run with the new time
        // already saved.
        if (forceSave)
            Write(NowKey, time);
        _now.Value = time;
    }

    public void UpdateLastSyncedServerTime(DateTime time)
    {
        Write(LastSyncedKey, time);
        _lastSynced.Value = time;
    }

    public void StoreNow() => Write(NowKey, _now.Value);

    private void Write(string key, DateTime time)
    {
        _store.SetString(key, time.ToString(Pattern, CultureInfo.InvariantCulture));
        _store.Save();
    }

    /// <summary>
    /// Both branches give a DateTime of UTC kind, so the fallback can be compared and advanced like
    /// a stored time.
    /// </summary>
    private DateTime Read(string key) => DateTime.TryParse(
        _store.GetString(key), CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal,
        out var time)
        ? time
        : DateTime.SpecifyKind(DateTime.MinValue, DateTimeKind.Utc);
}
