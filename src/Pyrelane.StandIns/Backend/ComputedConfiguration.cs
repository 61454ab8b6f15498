using System.Globalization;
using System.Text.Json.Nodes;

namespace Pyrelane.StandIns.Backend;

/// <summary>
/// Values of served configuration that follow the backend's clock: a value written as <see cref="EndOfMonth"/> is
/// answered as the last second of the current calendar month, UTC, so a shipped offer never runs out on a backend
/// nobody operates, and the date a player is shown holds until it is reached: only then does the next month's round
/// begin with its own. An entry holding one counts as changed when a new month begins, so a client synchronised last
/// month gets the new date at its next sync.
/// </summary>
public static class ComputedConfiguration
{
    public const string EndOfMonth = "@end-of-month";

    /// <summary>The last second of <paramref name="now"/>'s month, UTC.</summary>
    public static DateTime EndOfMonthAt(DateTime now)
    {
        var utc = now.ToUniversalTime();
        return new DateTime(utc.Year, utc.Month, 1, 0, 0, 0, DateTimeKind.Utc).AddMonths(1).AddSeconds(-1);
    }

    /// <summary>True when <paramref name="content"/> holds a computed value.</summary>
    public static bool IsComputed(string content) => content.Contains(EndOfMonth, StringComparison.Ordinal);

    /// <summary>True when a client that synchronised at <paramref name="since"/> holds an older answer than one made now.</summary>
    public static bool ChangedSince(string content, DateTime since, DateTime now) =>
        IsComputed(content) && EndOfMonthAt(since) != EndOfMonthAt(now);

    /// <summary>The content as answered at <paramref name="now"/>.</summary>
    public static JsonNode? Answer(string content, DateTime now)
    {
        var node = JsonNode.Parse(content);
        if (node is not null && IsComputed(content))
            Replace(node, EndOfMonthAt(now).ToString("yyyy-MM-ddTHH:mm:ss", CultureInfo.InvariantCulture));
        return node;
    }

    private static void Replace(JsonNode node, string value)
    {
        switch (node)
        {
            case JsonObject obj:
                foreach (var (key, child) in obj.ToArray())
                {
                    if (child is JsonValue leaf && leaf.TryGetValue<string>(out var text) && text == EndOfMonth)
                        obj[key] = value;
                    else if (child is not null)
                        Replace(child, value);
                }

                break;
            case JsonArray array:
                for (var i = 0; i < array.Count; i++)
                {
                    if (array[i] is JsonValue leaf && leaf.TryGetValue<string>(out var text) && text == EndOfMonth)
                        array[i] = value;
                    else if (array[i] is { } child)
                        Replace(child, value);
                }

                break;
        }
    }
}
