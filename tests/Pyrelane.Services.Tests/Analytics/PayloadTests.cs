/*
 * Pins the JSON form, the event names and the value rules of the analytics payloads. Most tests
 * serialize a payload through Write with the shared AnalyticsJson options and look at the element
 * that results: which members exist, in what order, and whether an absent value is null or an
 * empty object. Renaming or reordering a payload member therefore fails here. The others call the
 * payloads' own operators, equality and context building without going through JSON.
 */
using System.Globalization;
using System.Text.Json;
using Pyrelane.Services.Analytics.Envelope;
using Pyrelane.Services.Analytics.Front;
using Pyrelane.Services.Analytics.Payloads;
using Pyrelane.Services.Analytics.Payloads.Ads;
using Pyrelane.Services.Analytics.Payloads.CatRescue;
using Pyrelane.Services.Analytics.Payloads.Economy;
using Pyrelane.Services.Analytics.Payloads.Purchases;
using Pyrelane.Services.Analytics.Payloads.Tasks;

namespace Pyrelane.Services.Tests.Analytics;

public sealed class PayloadTests
{
    /// <summary>
    /// The values leave gaps on purpose for the cast further down: 9 has no name here.
    /// </summary>
    private enum ItemKind { Cash = 2, Gems = 4 }

    /// <summary>
    /// The runtime type is passed along because the parameter is only an object; the members
    /// written are those of the concrete payload.
    /// </summary>
    private static JsonElement Write(object payload) =>
        JsonDocument.Parse(JsonSerializer.Serialize(payload, payload.GetType(), AnalyticsJson.Options)).RootElement;

    /// <summary>
    /// EnumerateObject follows the order of the text, so comparing these arrays checks the member
    /// order as well as the names.
    /// </summary>
    private static string[] Keys(JsonElement element) => [.. element.EnumerateObject().Select(p => p.Name)];

    [Fact]
    public void Purchase_payloads_write_absent_values_as_null_and_only_the_impression_fills_empty_maps()
    {
        var succeeded = Write(new IapPurchaseSucceededPayload("Gems", "gems_small", "tx-1", 1.99m, "EUR"));
        Assert.Equal("IapSucceeded", new IapPurchaseSucceededPayload("t", "i", "x", 1, "EUR").GetEventName());
        Assert.Equal(1.99m, succeeded.GetProperty("LocalPrice").GetDecimal());
        // GetProperty throws when a member is missing, so this loop shows that absent values are
        // written as null and not left out.
        foreach (var absent in new[] { "OfferId", "OfferName", "Content", "KeelsonOfferId", "KeelsonOfferVersion", "ReceiptRaw" })
            Assert.Equal(JsonValueKind.Null, succeeded.GetProperty(absent).ValueKind);

        // The impression turns null maps into empty objects. The failed purchase below gets null
        // for its content too and must keep it as null.
        var impression = Write(new IapImpressionPayload(null, null, null, "funnel", null, null));
        Assert.Equal("{}", impression.GetProperty("Content").GetRawText());
        Assert.Equal("{}", impression.GetProperty("Context").GetRawText());
        var failed = Write(new IapFailedPayload("funnel", new IapFailDto(), null, null, null, null));
        Assert.Equal(JsonValueKind.Null, failed.GetProperty("Content").ValueKind);
        Assert.All(failed.GetProperty("Fail").EnumerateObject(), member => Assert.Equal(JsonValueKind.Null, member.Value.ValueKind));
        var initiated = Write(new IapInitiatedPayload("funnel", new IapInitiationDto(), null, null, null, null));
        Assert.Equal(["InitiationUIElement", "ImpressionSource"], Keys(initiated.GetProperty("Initiation")));
    }

    [Fact]
    public void Adding_economy_payloads_keeps_every_line_in_order_and_the_first_source_and_context_values()
    {
        // The type doubles as a label, so the order of the lines after adding can be read from it.
        TransactionData Line(string type) => new(1, type, null);
        // Both payloads hold the key x with different values, which shows who wins. The sum keeps
        // x = 1 from the left side and only takes y = 3, the key the left side lacks, from the
        // right.
        var a = new EconomyTransactionPayload([Line("a1")], [Line("as")], "A", new() { ["x"] = "1" });
        var b = new EconomyTransactionPayload([Line("b1"), Line("b2")], [], "B", new() { ["x"] = "2", ["y"] = "3" });

        var sum = a + b;

        Assert.Equal(["a1", "b1", "b2"], sum.Received.Select(l => l.Type));
        Assert.Equal(["as"], sum.Spent.Select(l => l.Type));
        Assert.Equal("A", sum.Source);
        Assert.Equal(new Dictionary<string, string> { ["x"] = "1", ["y"] = "3" }, sum.SourceContext);
        // Adding must build new lists. If it appended to the left operand, a would hold three
        // received lines by now.
        Assert.Single(a.Received);
        Assert.Equal(["Received", "Spent", "Source", "SourceContext"], Keys(Write(sum)));
    }

    /// <summary>
    /// The rows fix the finer points: the type is case-sensitive, two null contexts are equal, a
    /// null context differs from an empty one, and an additional key makes a difference even when
    /// the shared ones match.
    /// </summary>
    public static TheoryData<string, Dictionary<string, string>?, string, Dictionary<string, string>?, bool> LinePairs => new()
    {
        { "Gems", new() { ["k"] = "v" }, "Gems", new() { ["k"] = "v" }, true },
        { "Gems", null, "gems", null, false },
        { "Gems", null, "Gems", null, true },
        { "Gems", null, "Gems", [], false },
        { "Gems", new() { ["k"] = "v" }, "Gems", new() { ["k"] = "w" }, false },
        { "Gems", new() { ["k"] = "v" }, "Gems", new() { ["k"] = "v", ["l"] = "v" }, false },
    };

    [Theory]
    [MemberData(nameof(LinePairs))]
    public void Lines_are_equal_by_type_and_context_whatever_their_amounts(string typeA, Dictionary<string, string>? contextA,
        string typeB, Dictionary<string, string>? contextB, bool equal)
    {
        var a = new TransactionData(1, typeA, contextA);
        // The amounts 1 and 500 differ in every row, so an equality that looked at them would fail
        // the rows marked true.
        var b = new TransactionData(500, typeB, contextB);
        Assert.Equal(equal, a.Equals(b));
        Assert.Equal(equal, b.Equals(a));
        // Only equal lines must share a hash code; unequal ones may collide, so nothing is
        // asserted for them.
        if (equal)
            Assert.Equal(a.GetHashCode(), b.GetHashCode());
    }

    [Fact]
    public void Cat_rescue_contexts_write_spans_compactly_and_the_amount_in_the_players_culture()
    {
        var previous = CultureInfo.CurrentCulture;
        // German writes the decimal separator as a comma, so the amount 1.5 has to appear as
        // "1,5". The spans do not change with the culture.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            var at = new DateTimeOffset(2030, 1, 1, 12, 0, 0, TimeSpan.FromHours(2));
            // The three spans cover the forms of the compact format: 2 h 5 min gives 02:05:00, 36
            // hours put the day in front as 1.12:00:00, and 15 ticks of 100 ns each give the
            // fraction .0000015.
            var payload = new CatRescueRewardEventPayload(at, "2030-01-01", new TimeSpan(2, 5, 0), new TimeSpan(1, 12, 0, 0),
                TimeSpan.FromTicks(15), 60, 3, 1.5, ItemKind.Gems, 7, true);
            // The values are compared in sequence, so the order in which the context is filled is
            // checked too.
            Assert.Equal(
                ["2030-01-01", "02:05:00", "1.12:00:00", "00:00:00.0000015", "60", "3", "1,5", "Gems", "7", "True"],
                payload.Context.Values);
            Assert.Equal("Cat Rescue Reward", payload.GetEventName());
            // The timestamp keeps its own offset of two hours and is not converted to UTC.
            Assert.Equal("2030-01-01T12:00:00+02:00", Write(payload).GetProperty("EventTimestamp").GetString());
            var completed = new CatRescueCompletedEventPayload(at, "d", TimeSpan.Zero, TimeSpan.Zero, 0, 0, 0, (ItemKind)9, 1);
            // An enum value without a name is written as its number instead of failing.
            Assert.Equal("9", completed.Context["GameItemType"]);
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }

    [Fact]
    public void Task_and_milestone_payloads_without_a_context_write_an_empty_object()
    {
        // The UTC kind is what makes the serializer end the text with Z; an unspecified kind would
        // be written without it.
        var utc = new DateTime(2030, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        var task = Write(new TaskCompletedEventPayload(utc, utc, 10, 5, null));
        Assert.Equal(["EventTimestamp", "CompletedTimestamp", "SecondsFromStartToComplete", "PlaytimeSecondsToComplete", "Context"],
            Keys(task));
        Assert.Equal("{}", task.GetProperty("Context").GetRawText());
        Assert.EndsWith("Z", task.GetProperty("EventTimestamp").GetString(), StringComparison.Ordinal);
        Assert.Equal("{}", Write(new ProgressionMilestoneEventPayload("m", null)).GetProperty("Context").GetRawText());
    }

    [Fact]
    public void Ad_payloads_keep_their_member_order_and_a_crash_without_revenue_writes_null()
    {
        var at = new DateTime(2030, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        var crash = Write(new AdCrashPayload("unit", "net", "AdBoost", "creative", "Crash", "funnel", null, null, at));
        // The context was passed as null and still has its place at the end, so every key is
        // present whatever the payload lacks.
        Assert.Equal(["AdUnitIdentifier", "AdNetwork", "AdPlacement", "CreativeIdentifier", "ReasonForCrash", "AdFunnelId",
            "Revenue", "EventTriggeredTimestamp", "Context"], Keys(crash));
        Assert.Equal(JsonValueKind.Null, crash.GetProperty("Revenue").ValueKind);
        Assert.Equal(["AdPlacement", "ReasonForSkip", "Context"], Keys(Write(new AdSkippedPayload("AdBoost", "NoAds", null))));
        Assert.Equal(0.01, Write(new AdWatchedPayload("u", "n", "p", "c", 0.01, at, "f", null)).GetProperty("Revenue").GetDouble());
    }

    [Fact]
    public void Only_the_two_ad_events_have_attribution_names()
    {
        Assert.Equal("af_ad_watched", AnalyticsEventType.AdWatched.ToAttributionEvent());
        Assert.Equal("af_ad_crashed", AnalyticsEventType.AdCrashed.ToAttributionEvent());
        // A value other than the two above must be refused with an exception, not passed on under
        // an invented name.
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => ((AnalyticsEventType)2).ToAttributionEvent());
        Assert.Equal("eventType", error.ParamName);
    }
}
