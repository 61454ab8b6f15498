namespace Pyrelane.StandIns.Backend;

/// <summary>
/// What the events route serves. At each request the calendar's occurrences for that instant are stored as they first
/// enter the feed (that request is their change time) and served while they are in it; an occurrence once stored keeps
/// its content, so its id, theme and variant never change. Occurrences that left the feed lapse without a deletion:
/// the client drops ended events itself. Items put in by hand follow the usual rule, and the retired seed event gets a
/// deletion, so a client that cached it lets it go.
/// </summary>
public sealed class EventsFeed
{
    /// <summary>The id of the one event the backend served before the calendar.</summary>
    public const string RetiredSeedEventId = "event-harbour-blaze";

    private const string _kind = "events";

    /// <summary>While off, only the items put in by hand are served, as they were put in.</summary>
    public bool IsCalendarOn { get; set; } = true;

    /// <summary>Moves the calendar's instant away from the backend's clock.</summary>
    public TimeSpan CalendarShift { get; set; }

    /// <summary>
    /// The items an events request gets at <paramref name="now"/>: every item in the feed when <paramref name="since"/>
    /// is null, otherwise those changed since then. A client whose last sync lies ahead of the clock (the clock was set
    /// back) gets the whole feed again, since occurrences stored now would otherwise look older than its sync.
    /// </summary>
    public IReadOnlyList<LocalRemoteItem> Serve(LocalBackendState state, DateTime now, DateTime? since)
    {
        ArgumentNullException.ThrowIfNull(state);
        var stored = state.Items(_kind).ToDictionary(i => i.Id, StringComparer.Ordinal);
        if (IsCalendarOn && stored.TryGetValue(RetiredSeedEventId, out var retired) && retired.DeletedAt is null)
            state.PutItem(_kind, retired.Id, retired.Version + 1, retired.ClientVersionRange, retired.Content, now, now);
        var window = IsCalendarOn ? EventCalendar.At(now + CalendarShift) : [];
        var fresh = new HashSet<string>(StringComparer.Ordinal);
        foreach (var occurrence in window)
        {
            if (stored.ContainsKey(occurrence.Id))
                continue;
            state.PutItem(_kind, occurrence.Id, 1, "", occurrence.ContentJson(), null, now);
            fresh.Add(occurrence.Id);
        }

        var inFeed = window.Select(o => o.Id).ToHashSet(StringComparer.Ordinal);
        var served = new List<LocalRemoteItem>();
        foreach (var item in state.Items(_kind))
        {
            if (IsCalendarOn && EventCalendar.Owns(item.Id))
            {
                if (inFeed.Contains(item.Id) && item.DeletedAt is null
                    && (since is not { } last || last > now || fresh.Contains(item.Id) || item.ChangedAt > last))
                    served.Add(item);
            }
            else if (since is null ? item.DeletedAt is null : item.ChangedAt > since)
            {
                served.Add(item);
            }
        }

        return served;
    }
}
