using System.Globalization;
using System.Text.Json.Nodes;

namespace Pyrelane.StandIns.Backend;

/// <summary>One occurrence of a scheduled event, with the content the events feed carries for it.</summary>
public sealed record CalendarOccurrence(
    string Id, string GroupName, DateTime AnnouncedAt, DateTime StartAt, DateTime EndAt, JsonObject Appearance)
{
    /// <summary>The item's content as the feed serves it, every date in UTC with a "Z".</summary>
    public string ContentJson() => new JsonObject
    {
        ["groupName"] = GroupName,
        ["announcedAt"] = Iso(AnnouncedAt),
        ["startAt"] = Iso(StartAt),
        ["endAt"] = Iso(EndAt),
        ["appearance"] = Appearance.DeepClone(),
        ["conditions"] = new JsonObject(),
    }.ToJsonString();

    private static string Iso(DateTime time) => time.ToUniversalTime().ToString("yyyy-MM-ddTHH:mm:ssZ", CultureInfo.InvariantCulture);
}
