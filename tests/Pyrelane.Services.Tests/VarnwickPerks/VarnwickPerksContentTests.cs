/*
 * Checks the shipped configuration entry for the offer after ComputedConfiguration has filled it
 * in for a given time, along with the offer's texts. The tests read the real content files from
 * the repository, so an edit to that content can fail them. Each test passes its own clock value,
 * which makes the computed end date repeatable. The link templates are checked twice, first as
 * written and then after VarnwickPerksLink has filled them.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Web;
using Pyrelane.Services.VarnwickPerks;
using Pyrelane.StandIns.Backend;

namespace Pyrelane.Services.Tests.VarnwickPerks;

/// <summary>The shipped remote entry of the partner's offer as the backend serves it, and the offer's texts.</summary>
public sealed class VarnwickPerksContentTests
{
    private static readonly string _repository = Repository.Root;

    [Fact]
    public void The_served_entry_is_on_ends_after_the_clock_and_carries_two_link_templates_and_the_countries()
    {
        // From 14 December the computed end is the last second of that month, which the assertion
        // on the end date pins down.
        var now = new DateTime(2031, 12, 14, 9, 30, 0, DateTimeKind.Utc);
        var served = ComputedConfiguration.Answer(ShippedContent(), now)!;
        Assert.Equal(VarnwickPerksRemoteConfig.CONFIG_KEY, served["key"]!.GetValue<string>());
        var value = served["value"]!.AsObject();
        // This compares order as well as names, so adding, renaming or moving a property in the
        // entry fails here.
        Assert.Equal(["Enabled", "EndDate", "UrlAndroid", "UrlIos", "Regions", "UserIdType"], value.Select(static p => p.Key));
        var config = value.Deserialize<VarnwickPerksConfigDto>()!;

        Assert.True(config.Enabled);
        Assert.Equal("AppsFlyer", config.UserIdType);
        Assert.True(DateTime.TryParse(config.EndDate, CultureInfo.InvariantCulture, DateTimeStyles.None, out var end));
        Assert.Equal(new DateTime(2031, 12, 31, 23, 59, 59), end);
        // The client's own reader must accept the served text too, not just the parser used above.
        Assert.True(config.TryGetEndDate(out var read) && read > now);
        Assert.All(config.Regions!, static r => Assert.Matches("^[A-Z]{2}$", r));
        Assert.Contains("US", config.Regions!);
        // The two-letter pattern would also accept UK, so the code GB is asserted by name.
        Assert.Contains("GB", config.Regions!);
        AssertTemplate(config.UrlAndroid, "gaid", "asid");
        AssertTemplate(config.UrlIos, "idfa", "idfv");
    }

    [Fact]
    public void The_served_end_date_never_moves_before_it_is_reached()
    {
        var content = ShippedContent();
        DateTime EndAt(DateTime now) => DateTime.Parse(
            ComputedConfiguration.Answer(content, now)!["value"]!["EndDate"]!.GetValue<string>(), CultureInfo.InvariantCulture);

        // Steps of 7 hours reach each hour of the day within a week, so the year is sampled at
        // varied times and across every month's end.
        for (var first = new DateTime(2031, 1, 1, 0, 0, 0, DateTimeKind.Utc); first.Year == 2031; first = first.AddHours(7))
        {
            var end = EndAt(first);
            Assert.True(end > first, $"at {first:u} the offer ends at {end:u}");
            // An end date once shown must stay the same for later clocks that have not reached it;
            // later times past the end are filtered out, since a new date is due then.
            foreach (var later in new[] { first.AddHours(1), first.AddDays(1), first.AddDays(20) }.Where(t => t < end))
                Assert.True(EndAt(later) == end, $"shown at {first:u} as {end:u}, at {later:u} as {EndAt(later):u}");
        }
    }

    [Fact]
    public void A_client_synchronised_last_month_hears_of_the_new_end_date_and_one_of_this_month_does_not()
    {
        var content = ShippedContent();
        var now = new DateTime(2031, 3, 2, 0, 0, 1, DateTimeKind.Utc);

        // The last sync lies in February and the clock in March, so the end date has changed in
        // between.
        Assert.True(ComputedConfiguration.ChangedSince(content, new DateTime(2031, 2, 28, 23, 0, 0, DateTimeKind.Utc), now));
        // A sync at the first instant of March already has the new date, so the boundary counts as
        // up to date.
        Assert.False(ComputedConfiguration.ChangedSince(content, new DateTime(2031, 3, 1, 0, 0, 0, DateTimeKind.Utc), now));
        // An entry without a computed date reports no change, even to a client that has never
        // synchronised.
        Assert.False(ComputedConfiguration.ChangedSince("""{"key":"Offerwall","value":{}}""", DateTime.MinValue, now));
    }

    [Fact]
    public void Every_text_of_the_offer_exists_in_both_languages_and_the_end_date_has_both_places()
    {
        string[] keys =
        [
            VarnwickPerksPanelLocalizationHelper.VARNWICK_PERKS_BUBBLE_LINK_ACCOUNT, VarnwickPerksPanelLocalizationHelper.VARNWICK_PERKS_WIDGET_TITLE,
            VarnwickPerksPanelLocalizationHelper.VARNWICK_PERKS_WIDGET_DESCRIPTION, VarnwickPerksPanelLocalizationHelper.VARNWICK_PERKS_WIDGET_END_DATE,
            VarnwickPerksPanelLocalizationHelper.VARNWICK_PERKS_EXPLAINER_TITLE, VarnwickPerksPanelLocalizationHelper.VARNWICK_PERKS_EXPLAINER_DESCRIPTION,
            VarnwickPerksPanelLocalizationHelper.VARNWICK_PERKS_EXPLAINER_REWARD_1_TITLE,
            VarnwickPerksPanelLocalizationHelper.VARNWICK_PERKS_EXPLAINER_REWARD_1_DESCRIPTION,
            VarnwickPerksPanelLocalizationHelper.VARNWICK_PERKS_EXPLAINER_REWARD_2_TITLE,
            VarnwickPerksPanelLocalizationHelper.VARNWICK_PERKS_EXPLAINER_REWARD_2_DESCRIPTION,
            VarnwickPerksPanelLocalizationHelper.VARNWICK_PERKS_PANEL_LINK_ACCOUNT,
        ];
        foreach (var language in new[] { "en", "de" })
        {
            var texts = Texts(language);
            // A missing key yields null here, so absent and blank texts fail alike, with the
            // language and key in the message.
            Assert.All(keys, key => Assert.False(string.IsNullOrWhiteSpace(texts.GetValueOrDefault(key)), $"{language} lacks {key}"));
            var expiry = texts[VarnwickPerksPanelLocalizationHelper.VARNWICK_PERKS_WIDGET_END_DATE];
            // The end date text needs both placeholders, or one of the two values formatted into
            // it would be lost in that language.
            Assert.Contains("{0}", expiry, StringComparison.Ordinal);
            Assert.Contains("{1}", expiry, StringComparison.Ordinal);
        }
    }

    /// <summary>
    /// The two platforms differ only in the names of their advertising and device parameters, so
    /// those are passed in.
    /// </summary>
    private static void AssertTemplate(string? template, string advertisingKey, string deviceKey)
    {
        var uri = new Uri(template!);
        Assert.Equal((Uri.UriSchemeHttps, "/link-account"), (uri.Scheme, uri.AbsolutePath));
        var query = HttpUtility.ParseQueryString(uri.Query);
        // The parameters must appear in exactly this order, with none added or missing.
        Assert.Equal(["utm_source", "utm_medium", "utm_campaign", "click_id", "sub1", "sub2", advertisingKey, deviceKey, "account_id", "afid"],
            query.AllKeys);
        // Placeholder {0} is used twice, for click_id and account_id, while afid has its own {4}.
        // Parsing the query decodes any escaped braces, so they compare as written.
        Assert.Equal(("{0}", "{1}", "{2}", "{3}", "{0}", "{4}"),
            (query["click_id"], query["sub2"], query[advertisingKey], query[deviceKey], query["account_id"], query["afid"]));
        Assert.Matches("^[0-9]+$", query["sub1"]);

        Assert.True(VarnwickPerksLink.TryCreate(template, "AppsFlyer", "a", "b", "c", out var filled, out _));
        var back = HttpUtility.ParseQueryString(filled!.Query);
        // For the type "AppsFlyer" the first id is "a", so {0} and {4} both give "a"; {1} becomes
        // "popup", {2} the advertising id "b" and {3} the device id "c".
        Assert.Equal(("a", "popup", "b", "c", "a"), (back["click_id"], back["sub2"], back[advertisingKey], back[deviceKey], back["afid"]));
    }

    private static string ShippedContent()
    {
        var items = JsonNode.Parse(File.ReadAllText(Path.Combine(_repository, "content", "remote", "configuration.json")))!.AsArray();
        // Single throws when the id is missing or occurs twice, so a damaged configuration file
        // fails here rather than in a later assertion.
        var entry = items.Single(static i => i!["id"]!.GetValue<string>() == "cfg-varnwick-perks")!;
        return entry["content"]!.ToJsonString();
    }

    /// <summary>
    /// The files of one language are merged into one table; ToDictionary throws if a key occurs in
    /// two of them.
    /// </summary>
    private static Dictionary<string, string> Texts(string language) =>
        Directory.EnumerateFiles(Path.Combine(_repository, "content", "texts", language), "*.json")
            .SelectMany(static file => JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(file))!)
            .ToDictionary(static p => p.Key, static p => p.Value);
}
