using System.Globalization;
using System.Numerics;
using System.Web;
using Pyrelane.Services.VarnwickPerks;

namespace Pyrelane.Services.Tests.VarnwickPerks;

/// <summary>Who gets the offer, when its panels show, and what the link opens, played against the package's fakes.</summary>
public sealed class VarnwickPerksOfferTests
{
    public static TheoryData<string, Func<VarnwickPerksRig>, string> Locked => new()
    {
        { "linked", () => With(r => r.Persistence.IsLinked = true), "Account is already linked" },
        { "first met in session 2", () => new VarnwickPerksRig(sessions: 2), "offered only to a player who first met them in a first session (new player: no)" },
        { "consent denied", () => new VarnwickPerksRig(consent: false), "Data privacy is not granted" },
        { "no template", () => new VarnwickPerksRig(config: VarnwickPerksRig.Config() with { UrlIos = "" }), "URL is unavailable" },
        { "end date unreadable", () => new VarnwickPerksRig(config: VarnwickPerksRig.Config() with { EndDate = "soon" }), "end date is invalid" },
        { "ended by server time", () => new VarnwickPerksRig(serverNow: VarnwickPerksRig.Start.UtcDateTime.AddDays(30)), "has passed" },
        {
            "ended by device time while the server's is unknown",
            () => new VarnwickPerksRig(config: VarnwickPerksRig.Config() with { EndDate = "2030-01-05T19:00:00" }), "has passed"
        },
        { "no regions", () => new VarnwickPerksRig(config: VarnwickPerksRig.Config() with { Regions = [] }), "regions list is empty" },
        { "no country", () => new VarnwickPerksRig(country: ""), "Unable to resolve user region" },
        { "gb against a list holding only UK", () => new VarnwickPerksRig(country: "gb", config: VarnwickPerksRig.Config() with { Regions = ["UK"] }), "region" },
    };

    [Theory]
    [MemberData(nameof(Locked))]
    public void A_failing_rule_shows_nothing_and_says_why(string _, Func<VarnwickPerksRig> make, string warning)
    {
        using var rig = make().Started();

        Assert.Null(rig.Ui.Shown);
        Assert.Contains(rig.Logger.Lines, l => l.Message.Contains(warning, StringComparison.Ordinal));
        // The developer's line is written only where debug lines are built in.
#if DEBUG
        Assert.Contains(rig.Logger.Lines, l => l.Message == "[VarnwickPerks] Feature is not unlocked");
#endif
    }

    [Fact]
    public void A_first_session_player_is_selected_for_good_and_a_padded_lower_case_country_matches()
    {
        using var rig = new VarnwickPerksRig(country: " de ").Started();

        Assert.True(rig.Persistence.IsUserSelected);
        Assert.NotNull(rig.Ui.Shown);
        Assert.Equal(["Varnwick:Bubble/ScenarioDisplay"], rig.Services.Events.Select(static e => $"{e.ParentElement}/{e.UserInteractionElement}"));
    }

    [Fact]
    public void A_disabled_or_missing_entry_waits_ten_seconds_then_times_out()
    {
        using var rig = new VarnwickPerksRig(config: VarnwickPerksRig.Config() with { Enabled = false }).Started(9.5);
        Assert.DoesNotContain(rig.Warnings, static w => w.Contains("timed out", StringComparison.Ordinal));

        rig.Services.Config = null;
        rig.Run(1);

        Assert.Contains("[VarnwickPerks] Unlock condition check timed out after 10 seconds", rig.Warnings);
        rig.Services.Config = VarnwickPerksRig.Config();
        rig.Run(1);
        Assert.Null(rig.Ui.Shown);
    }

    [Fact]
    public void Offline_the_check_waits_and_runs_once_the_device_is_connected()
    {
        using var rig = new VarnwickPerksRig(online: false).Started(20);
        Assert.Null(rig.Ui.Shown);

        rig.Online.Value = true;
        rig.Run(0.1);

        Assert.NotNull(rig.Ui.Shown);
    }

    [Fact]
    public void The_bubble_waits_for_the_introduction_and_follows_the_language()
    {
        using var rig = new VarnwickPerksRig(tutorialDone: false).Started();
        Assert.Null(rig.Ui.Shown);

        rig.Events.Tutorial.Value = true;
        Assert.Equal("en:varnwick_perks_bubble_link_account", rig.Ui.Shown!.LinkAccountText.Text);
        rig.Services.Language.Value = "de";
        Assert.Equal("de:varnwick_perks_bubble_link_account", rig.Ui.Shown.LinkAccountText.Text);
    }

    [Fact]
    public void The_widget_shows_once_a_session_rises_with_an_overshoot_and_pulses_only_after()
    {
        using var rig = new VarnwickPerksRig().Started();
        rig.Persistence.LastPopupShownSession = 0;
        rig.Events.Popups.Value = true;

        var widget = rig.Ui.Panel.Widget;
        Assert.True(rig.Ui.PanelOpen);
        Assert.Equal(1, rig.Persistence.LastPopupShownSession);
        Assert.Equal(VarnwickPerksPanelAnimationHelper.WIDGET_HIDDEN_Y, VarnwickPerksPanelAnimationHelper.GetWidgetY(widget));
        var highest = 0f;
        var pulsedEarly = false;
        for (var t = 0.0; t < 0.45; t += 1.0 / 60)
        {
            rig.Run(1.0 / 60);
            highest = MathF.Max(highest, widget.Root.Scale.X);
            pulsedEarly |= t < 0.35 && widget.LinkButton.Scale != Vector2.One;
        }

        Assert.Equal(VarnwickPerksPanelAnimationHelper.WIDGET_VISIBLE_Y, VarnwickPerksPanelAnimationHelper.GetWidgetY(widget), 1);
        Assert.InRange(highest, 1.04f, 1.05f);
        Assert.Equal(1, widget.Root.Scale.X, 3);
        Assert.False(pulsedEarly);
        rig.Run(0.2);
        Assert.True(widget.LinkButton.Scale.X > 1.01f);
        Assert.Equal("Ends Jan 26", widget.EndDateText.Text);
        Assert.Contains(rig.Services.Events, static e => e.ParentElement == "Varnwick:RewardsWidget");
    }

    [Fact]
    public void A_widget_already_shown_this_session_stays_away()
    {
        using var rig = new VarnwickPerksRig(sessions: 1).Started();
        rig.Persistence.LastPopupShownSession = 1;
        rig.Events.Popups.Value = true;

        Assert.False(rig.Ui.PanelOpen);
#if DEBUG
        Assert.Contains(rig.Logger.Lines, static l => l.Message.EndsWith("Widget panel suppressed: current session 1 <= last shown session 1", StringComparison.Ordinal));
#endif
    }

    [Fact]
    public void The_explainer_replaces_the_widget_at_once_and_its_link_opens_the_partner_page_with_the_ids_in_place()
    {
        using var rig = new VarnwickPerksRig().Started();
        rig.Events.Popups.Value = true;
        rig.Ui.Shown!.BubbleButton.Click();

        Assert.False(rig.Ui.Panel.Widget.Root.Visible);
        Assert.True(rig.Ui.Panel.Explainer.Root.Visible);
        rig.Ui.Panel.Explainer.LinkButton.Click();

        var address = Assert.Single(rig.Browser.Opened);
        var query = HttpUtility.ParseQueryString(address.Query);
        Assert.Equal(("/link-account", "af-1", "af-1", "popup", "ad-2", "dev-3", "af-1"),
            (address.AbsolutePath, query["click_id"], query["account_id"], query["sub2"], query["gaid"], query["asid"], query["afid"]));
        Assert.True(rig.Persistence.IsLinked);
        Assert.Null(rig.Ui.Shown);
        Assert.False(rig.Ui.PanelOpen);
        Assert.Contains("[VarnwickPerks] Generated Pennyglade URL: https://perks.varnwick.invalid/link-account",
            rig.Logger.Lines.Select(static l => l.Message));
        Assert.DoesNotContain(rig.Logger.Lines, static l => l.Message.Contains("af-1", StringComparison.Ordinal));
        Assert.Equal(
            ["Varnwick:Bubble", "Varnwick:RewardsWidget", "Varnwick:RewardsHub", "Varnwick:LinkAttempt"],
            rig.Services.Events.Select(static e => e.ParentElement));
    }

    [Fact]
    public void After_the_link_a_later_session_in_the_same_city_shows_no_widget()
    {
        using var rig = new VarnwickPerksRig().Started();
        rig.Events.Popups.Value = true;
        rig.Run(1);
        rig.Ui.Panel.Widget.LinkButton.Click();
        Assert.True(rig.Persistence.IsLinked);

        rig.Services.SessionsCount = 2;
        rig.Events.Popups.Value = false;
        rig.Events.Popups.Value = true;

        Assert.False(rig.Ui.PanelOpen);
        Assert.Null(rig.Ui.Shown);
    }

    public static TheoryData<string, Action<VarnwickPerksRig>, string?, bool> LinkFaults => new()
    {
        { "offline", r => r.Online.Value = false, null, true },
        { "the browser fails", r => r.Browser.Fails = true, "Failed to open URL: no browser", false },
        {
            "no attribution id", r => r.Ids.AttributionId = "",
            "Missing required IDs isAdvertisingIdMissing: False | isNativeDeviceIdMissing: False | isAppsFlyerIdMissing: True", true
        },
        { "a template that is no https address", r => r.Services.Config = VarnwickPerksRig.Config() with { UrlAndroid = "file:///etc/passwd?{0}" }, "no https address", false },
        { "a template that does not format", r => r.Services.Config = VarnwickPerksRig.Config() with { UrlAndroid = "https://x.invalid/{9}" }, "does not format", false },
    };

    [Theory]
    [MemberData(nameof(LinkFaults))]
    public void A_link_that_cannot_open_links_nothing(string _, Action<VarnwickPerksRig> fault, string? error, bool panelStays)
    {
        using var rig = new VarnwickPerksRig().Started();
        rig.Ui.Shown!.BubbleButton.Click();
        fault(rig);
        rig.Ui.Panel.Explainer.LinkButton.Click();

        Assert.False(rig.Persistence.IsLinked);
        Assert.NotNull(rig.Ui.Shown);
        Assert.Equal(panelStays, rig.Ui.PanelOpen);
        Assert.Empty(rig.Browser.Opened);
        if (error is null)
            Assert.Equal(1, rig.Ui.Toasts);
        else
            Assert.Contains(rig.Logger.Errors, e => e.Contains(error, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("appsflyer", "af-1")]
    [InlineData("Advertising", "ad-2")]
    public void The_first_id_follows_the_user_id_type_and_the_ids_are_escaped(string userIdType, string first)
    {
        Assert.True(VarnwickPerksLink.TryCreate(VarnwickPerksConfigDto.DefaultUrlAndroid, userIdType, "af-1", "ad-2", "a&b=c", out var address, out _));

        var query = HttpUtility.ParseQueryString(address!.Query);
        Assert.Equal((first, "af-1", "a&b=c"), (query["click_id"], query["afid"], query["asid"]));
    }

    [Fact]
    public void The_default_end_date_reads_back_in_a_day_first_culture()
    {
        var before = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
            Assert.True(VarnwickPerksConfigDto.CreateDefault().TryGetEndDate(out var end));
            Assert.Equal(9999, end.Year);
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    private static VarnwickPerksRig With(Action<VarnwickPerksRig> setup)
    {
        var rig = new VarnwickPerksRig();
        setup(rig);
        return rig;
    }
}
