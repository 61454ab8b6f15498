using System.Web;
using Pyrelane.Driver;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Shell.Scenes;
using Pyrelane.Game.Tutorial.Introduction;
using Pyrelane.Game.VarnwickPerks.Views;
using Pyrelane.Services.VarnwickPerks;
using Pyrelane.StandIns.Analytics;
using Pyrelane.StandIns.Backend;
using Pyrelane.StandIns.Browser;

namespace Pyrelane.Scenarios.Features;

/// <summary>
/// The partner's account-link offer as a new player meets it: the bubble after the introduction, the widget at the
/// next start, the explainer from the bubble and the partner's page from its link, and nothing after that.
/// </summary>
public sealed class PartnerOfferScenarios : IDisposable
{
    private const string Continue = "Got it";

    /// <summary>
    /// xUnit builds a new instance of the class for each test, so no test sees state left by
    /// another. `pastIntroduction: false` is why tests on this driver call `PlayIntroduction`
    /// before they wait for the bubble.
    /// </summary>
    private readonly GameDriver _game = new(seed: 43, pastIntroduction: false, partnerOffer: true);

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Looked up on each access rather than kept, so after a restart it gives the scope of the
    /// newly loaded scene. The scene has to be loaded by then, hence `ReachCity` first.
    /// </summary>
    private IScope Level => _game.Host.SceneScope(CityConfig.LevelScene(0))!;

    private IScope GameRoot => _game.Host.SceneScope((int)SceneIndex.GameRoot)!;

    private VarnwickPerksPopupPanel Popup => GameRoot.Resolve<VarnwickPerksPopupPanel>();

    /// <summary>
    /// Searches only elements being shown, so null means "not on screen" and says nothing of
    /// whether a view exists. Each read searches anew and may give a different answer a frame
    /// later.
    /// </summary>
    private VarnwickPerksHudHudBubbleView? Bubble =>
        _game.Interface.ShownElements().OfType<VarnwickPerksHudHudBubbleView>().FirstOrDefault();

    private StandInBrowser Browser => _game.Host.Project.Resolve<StandInBrowser>();

    /// <summary>
    /// The player's log tells of the offer only what a player could act on: its waits for the introduction and for the
    /// start-up pop-ups, and a widget held back until the next session, are a developer's lines and stay out of it.
    /// </summary>
    [Fact]
    public void The_offer_s_waits_stay_out_of_the_player_s_log()
    {
        ReachCity();
        PlayIntroduction();
        _game.RunUntil(() => Bubble is not null, maxFrames: 20 * 60, what: "showing the partner's bubble");
        _game.Advance(TimeSpan.FromSeconds(2));
        _game.Restart();
        ReachCity();
        _game.RunUntil(() => Popup.Widget.Root.Visible, maxFrames: 20 * 60, what: "showing the partner's widget");
        _game.Click(Popup.Widget.CloseButton);
        _game.Advance(TimeSpan.FromSeconds(2));

        // Looked at last, so the lines cover the bubble's wait, the restart and the widget being
        // closed. One line with the tag anywhere in it fails the test.
        Assert.DoesNotContain(_game.Console.Lines, static l => l.Contains("[VarnwickPerks]", StringComparison.Ordinal));
        _game.AssertNoUnexpectedErrors();
    }

    /// <summary>
    /// Runs three starts in a row on one driver: the bubble alone, then the widget and the link,
    /// then fifteen seconds of nothing. The order matters, as the last start proves something only
    /// because the link was pressed in the second.
    /// </summary>
    [Fact]
    public void A_new_player_meets_the_bubble_then_the_widget_links_from_the_explainer_and_never_sees_the_offer_again()
    {
        ReachCity();
        PlayIntroduction();
        _game.RunUntil(() => Bubble is not null, maxFrames: 20 * 60, what: "showing the partner's bubble");
        Assert.Equal("Link account", Bubble!.LinkAccountText.Text);
        Assert.False(Popup.Widget.Root.Visible);
        _game.Advance(TimeSpan.FromSeconds(2));

        _game.Restart();
        ReachCity();
        _game.RunUntil(() => Popup.Widget.Root.Visible, maxFrames: 20 * 60, what: "showing the partner's widget");
        _game.Advance(TimeSpan.FromSeconds(1));
        Assert.Contains("Link a Pennyglade account and earn rewards while you play partner apps.", _game.VisibleTexts());
        _game.Click(Popup.Widget.CloseButton);
        _game.Frames(2);
        Assert.False(Popup.Widget.Root.Visible);

        // The bubble is still there once the widget is closed, and pressing it opens the explainer
        // instead of the widget. The link is therefore made from the explainer here, while the
        // fault tests press the widget's own link.
        _game.Click(Bubble!.BubbleButton);
        _game.Advance(TimeSpan.FromSeconds(0.5));
        Assert.True(Popup.Explainer.Root.Visible);
        Assert.Contains("Collect rewards", _game.VisibleTexts());
        _game.Click(Popup.Explainer.Link);
        _game.Frames(2);

        // `Assert.Single` also returns the one address, so a press that opened the page twice
        // would fail here before the query is looked at.
        var address = Assert.Single(Browser.Opened);
        var query = HttpUtility.ParseQueryString(address.Query);
        var attribution = Level.Resolve<Services.Analytics.Envelope.IAttributionMetadata>().Id;
        var advertising = Level.Resolve<Services.Analytics.Envelope.IClientMetadata>().MobileAdvertiserId;
        var device = Level.Resolve<Services.Analytics.Envelope.Device.IDeviceMetadata>().DeviceId;
        // Compared as one tuple, so a failure prints all six values together. `click_id` and
        // `account_id` must both carry the attribution id, while `gaid` and `asid` carry the
        // advertiser and device ids; two swapped parameters would fail.
        Assert.Equal(("/link-account", "popup", attribution, attribution, advertising, device),
            (address.AbsolutePath, query["sub2"], query["click_id"], query["account_id"], query["gaid"], query["asid"]));
        Assert.Contains("Stand-in for the partner's account-link page: nothing was sent", _game.VisibleTexts());
        var generated = Assert.Single(_game.Console.Lines, static l => l.Contains("Generated Pennyglade URL", StringComparison.Ordinal));
        // `EndsWith` makes the logged address stop at its path. A log line that went on with
        // `?click_id=...` would fail, which keeps the player's ids out of the log.
        Assert.EndsWith("[VarnwickPerks] Generated Pennyglade URL: https://perks.varnwick.invalid/link-account", generated);
        Assert.Null(Bubble);
        _game.Click("OK");

        _game.Restart();
        ReachCity();
        // An absence can't be waited for with `RunUntil`, so a fixed fifteen seconds gives the
        // offer time to appear before the checks that it has not.
        _game.Advance(TimeSpan.FromSeconds(15));
        Assert.Null(Bubble);
        Assert.False(Popup.Widget.Root.Visible);
        Assert.True(Level.Resolve<IVarnwickPerksPersistence>().IsLinked);
        // The page opened before the restart is not in this list: the browser is resolved again
        // and counts from the new start. Empty means that this start opened nothing.
        Assert.Empty(Browser.Opened);

        var hub = _game.Host.Project.Resolve<EventHubStandIn>();
        // Events reach the hub some time after the click, so this waits up to 90 * 60 = 5400
        // frames, against 1200 for the widget. The link attempt is the last of the four expected
        // names, so the others should be in by then.
        _game.RunUntil(() => Interactions(hub).Contains("Varnwick:LinkAttempt"), maxFrames: 90 * 60, what: "with the link attempt at the hub");
        // `Distinct` drops repeats, as the bubble and the widget may report more than once over
        // three starts. What is left is compared in order of first arrival, so the sequence is
        // checked as well as the names.
        Assert.Equal(["Varnwick:Bubble", "Varnwick:RewardsWidget", "Varnwick:RewardsHub", "Varnwick:LinkAttempt"],
            Interactions(hub).Where(static p => p.StartsWith("Varnwick", StringComparison.Ordinal)).Distinct());
        _game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void The_widget_comes_once_a_start_a_city_reload_and_trips_away_bring_no_second_one_and_its_end_date_holds()
    {
        // Its own driver leaves `pastIntroduction` at its default, so the widget is waited for
        // without playing the introduction first.
        using var game = new GameDriver(seed: 47, partnerOffer: true);
        ReachCity(game);
        var popup = game.Host.SceneScope((int)SceneIndex.GameRoot)!.Resolve<VarnwickPerksPopupPanel>();
        game.RunUntil(() => popup.Widget.Root.Visible, maxFrames: 20 * 60, what: "showing the partner's widget");
        var end = popup.Widget.EndDateText.Text;
        CloseWidget(game, popup);

        game.Host.SceneScope((int)SceneIndex.GameRoot)!.Resolve<ISceneManagementService>().ReloadGameScene();
        ReachCity(game);
        // The bubble's return shows that the offer is running again in the reloaded city. Without
        // this wait, the missing widget below could merely mean that the offer had not started
        // yet.
        game.RunUntil(() => BubbleOf(game) is not null, maxFrames: 20 * 60, what: "showing the bubble in the reloaded city");
        game.Minimise(TimeSpan.FromMinutes(2));
        game.Advance(TimeSpan.FromSeconds(15));
        Assert.False(popup.Widget.Root.Visible);

        // A long trip away starts a new session, but within the same city the widget has had its turn.
        game.Minimise(TimeSpan.FromHours(2));
        game.Advance(TimeSpan.FromSeconds(15));
        Assert.False(popup.Widget.Root.Visible);

        // The next start shows it again, still ending on the day it named.
        game.Restart(TimeSpan.FromHours(3));
        ReachCity(game);
        // The panel is resolved again because the restart replaced the scene scope it came from.
        // The old variable would still point at the view of the earlier run.
        popup = game.Host.SceneScope((int)SceneIndex.GameRoot)!.Resolve<VarnwickPerksPopupPanel>();
        game.RunUntil(() => popup.Widget.Root.Visible, maxFrames: 20 * 60, what: "showing the widget at the next start");
        Assert.Equal(end, popup.Widget.EndDateText.Text);
        CloseWidget(game, popup);
        game.Minimise(TimeSpan.FromMinutes(1));
        game.Advance(TimeSpan.FromSeconds(15));
        Assert.False(popup.Widget.Root.Visible);
        game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void In_german_the_bubble_follows_the_language_the_end_date_names_the_german_month_and_an_open_widget_follows_a_switch_back()
    {
        using var game = new GameDriver(seed: 53, partnerOffer: true);
        ReachCity(game);
        var gameRoot = game.Host.SceneScope((int)SceneIndex.GameRoot)!;
        var popup = gameRoot.Resolve<VarnwickPerksPopupPanel>();
        game.RunUntil(() => popup.Widget.Root.Visible, maxFrames: 20 * 60, what: "showing the partner's widget");
        // An English date such as "Ends Mar 9" passes: a capital, two small letters, then one or
        // two digits. "Ends 9 Mar" or a full month name would not.
        Assert.Matches("^Ends [A-Z][a-z]{2} [0-9]{1,2}$", popup.Widget.EndDateText.Text);
        CloseWidget(game, popup);

        gameRoot.Resolve<ILocalizationService>().SetCurrentLanguageCode("de");
        game.Frames(2);
        // No restart lies between the switch and this check, so it is the bubble already on screen
        // that has to change its text within two frames.
        Assert.Equal("Konto verknüpfen", BubbleOf(game)!.LinkAccountText.Text);
        game.Restart(TimeSpan.FromHours(2));
        ReachCity(game);
        gameRoot = game.Host.SceneScope((int)SceneIndex.GameRoot)!;
        popup = gameRoot.Resolve<VarnwickPerksPopupPanel>();
        game.RunUntil(() => popup.Widget.Root.Visible, maxFrames: 20 * 60, what: "showing the widget in German");
        var end = popup.Widget.EndDateText.Text;
        Assert.Matches("^Endet am [0-9]{1,2}\\. ", end);
        // Takes what follows the last space, so "Endet am 9. Mai" gives "Mai", and looks it up
        // among the abbreviated German month names. The names come from the runtime's culture
        // data, so the test need not spell them out.
        Assert.Contains(end[(end.LastIndexOf(' ') + 1)..], System.Globalization.CultureInfo.GetCultureInfo("de-DE").DateTimeFormat.AbbreviatedMonthNames);

        // The settings open over the widget, so the language can change while it stands.
        gameRoot.Resolve<ILocalizationService>().SetCurrentLanguageCode("en");
        game.Frames(2);
        Assert.True(popup.Widget.Root.Visible);
        Assert.Matches("^Ends [A-Z][a-z]{2} [0-9]{1,2}$", popup.Widget.EndDateText.Text);
        Assert.DoesNotContain(game.VisibleTexts(), text => text.Contains("Konto verknüpfen", StringComparison.Ordinal));
    }

    /// <summary>
    /// Each row: what happens before the session in which the offer is looked at, the line that says why it stays
    /// hidden (a warning, but for a declined consent, which is an ordinary choice), and whether that line is the unlock
    /// check's time-out.
    /// </summary>
    public static TheoryData<string, Action<GameDriver>, string, bool> Hidden => new()
    {
        { "offline through session 1", static g => PlayASessionOffline(g), "offered only to a player who first met them in a first session (new player: no)", false },
        { "partner consent denied", static g => g.ConsentSwitchLeftOff = "Partner rewards", "Log: [VarnwickPerks]: Data privacy is not granted", false },
        { "country BR", static g => g.Host.Project.Resolve<GeolocationStandIn>().CountryCode = "BR", "User region BR is not among the allowed regions", false },
        { "offer switched off", static g => Serve(g, """{"Enabled":false}"""), TimedOut, true },
        { "ended by server time", static g => EndedByServerTime(g), "has passed", false },
        { "ended by device time, no server time", static g => EndedByDeviceTime(g), "has passed", false },
        { "no entry", static g => g.Host.Project.Resolve<LocalBackendHandler>().DeleteItem("configuration", GameDriver.PartnerOfferEntry), TimedOut, true },
    };

    /// <summary>
    /// Used both as the expected line in `Hidden` and as the line that must not come too early.
    /// Changing the wording in the game means changing it here, or the early check would pass
    /// without testing anything.
    /// </summary>
    private const string TimedOut = "Unlock condition check timed out after 10 seconds";

    [Theory]
    [MemberData(nameof(Hidden))]
    public void A_new_player_outside_the_offer_sees_no_bubble(string _, Action<GameDriver> before, string warning, bool afterTenSeconds)
    {
        // `before` runs ahead of `ReachCity`, so the changed country, consent or offer is in place
        // when the game first looks at the offer. The offline row goes further and plays a session
        // and a restart inside `before`.
        using var game = new GameDriver(seed: 59, partnerOffer: true);
        before(game);
        ReachCity(game);
        if (afterTenSeconds)
        {
            // Eight seconds in the city is short of the ten-second limit, so the line must not be
            // there yet. The twenty seconds that follow bring the total to 28, well past it.
            game.Advance(TimeSpan.FromSeconds(8));
            Assert.DoesNotContain(game.Console.Lines, l => l.Contains(TimedOut, StringComparison.Ordinal));
        }

        game.Advance(TimeSpan.FromSeconds(20));

        // A row starting with "Log: " gives the beginning of the whole line, so its level is
        // checked through the text itself. For other rows the line must start with "Warning: " and
        // hold the row's text somewhere after it.
        var line = warning.StartsWith("Log: ", StringComparison.Ordinal) ? warning : "Warning: ";
        Assert.Contains(game.Console.Lines, l => l.StartsWith(line, StringComparison.Ordinal) && l.Contains(warning, StringComparison.Ordinal));
        Assert.Null(BubbleOf(game));
        Assert.False(game.Host.SceneScope((int)SceneIndex.GameRoot)!.Resolve<VarnwickPerksPopupPanel>().Widget.Root.Visible);
        game.AssertNoUnexpectedErrors();
    }

    /// <summary>
    /// A first session played through without a network, then a second one after two hours away, still offline: the
    /// offer never looks at the player then, and at the next start, online, the player is no longer new.
    /// </summary>
    private static void PlayASessionOffline(GameDriver game)
    {
        game.Connectivity.IsOn = false;
        ReachCity(game);
        game.Advance(TimeSpan.FromSeconds(30));
        game.Minimise(TimeSpan.FromHours(2));
        game.Advance(TimeSpan.FromSeconds(30));
        // Guards the row's premise: had the offer logged anything while offline, it would have
        // looked at the player in a first or second session, and the later "new player: no" would
        // prove something else.
        Assert.DoesNotContain(game.Console.Lines, static l => l.Contains("[VarnwickPerks]", StringComparison.Ordinal));
        game.Connectivity.IsOn = true;
        // The network is back before the restart, so the start that the test examines is online
        // from its first frame.
        game.Restart();
    }

    /// <summary>The offer ends in ten days by the player's clock, but the backend's clock stands twenty days on.</summary>
    private static void EndedByServerTime(GameDriver game)
    {
        // With the end ten days ahead of the player's clock and the backend twenty days ahead, the
        // offer is ten days over by server time yet has ten to run by device time. Only a check
        // against server time can hide it.
        game.Host.Project.Resolve<LocalBackendHandler>().TimeOffset = TimeSpan.FromDays(20);
        ServeEndingAt(game, game.Clock.Now.UtcDateTime.AddDays(10));
    }

    /// <summary>The backend's clock never answers, and the offer ended an hour ago by the player's clock.</summary>
    private static void EndedByDeviceTime(GameDriver game)
    {
        // The fault is limited to the time path, so the configuration with the end date still
        // arrives and the game has a date to compare with its own clock.
        game.Host.Project.Resolve<LocalBackendHandler>().Fail(LocalBackendFault.Status, status: 503, onlyPath: "/v0/time");
        game.ExpectError("ServerTime");
        ServeEndingAt(game, game.Clock.Now.UtcDateTime.AddHours(-1));
    }

    private static void ServeEndingAt(GameDriver game, DateTime end) => Serve(game, Offer(end, LinkTemplate));

    /// <summary>
    /// `{0}` stands twice, so `click_id` and `account_id` get the same value. The placeholders are
    /// filled by the game and not here; their numbers must match the order in which it passes its
    /// values.
    /// </summary>
    private const string LinkTemplate =
        "https://perks.varnwick.invalid/link-account?click_id={0}&sub2={1}&gaid={2}&asid={3}&account_id={0}&afid={4}";

    /// <summary>
    /// In a `$$` raw string only doubled braces are holes, so the JSON's single braces and the
    /// template's `{0}` come through untouched. The template is pasted in unescaped and so must
    /// hold no quotes or backslashes. The end is written without a zone, and callers pass UTC.
    /// </summary>
    private static string Offer(DateTime end, string template) =>
        $$"""{"Enabled":true,"EndDate":"{{end.ToString("yyyy-MM-ddTHH:mm:ss", System.Globalization.CultureInfo.InvariantCulture)}}","UrlAndroid":"{{template}}","UrlIos":"{{template}}","Regions":["US"],"UserIdType":"AppsFlyer"}""";

    /// <summary>Waits until the widget has risen, then closes it with its cross.</summary>
    private static void CloseWidget(GameDriver game, VarnwickPerksPopupPanel popup)
    {
        game.Advance(TimeSpan.FromSeconds(1));
        game.Click(popup.Widget.CloseButton);
        game.Frames(2);
        Assert.False(popup.Widget.Root.Visible);
    }

    /// <summary>Each row: what is wrong before the start, what is wrong when the link is pressed, the error line, and whether the panel stays.</summary>
    public static TheoryData<string, Action<GameDriver>, Action<GameDriver>, string?, bool> LinkFaults => new()
    {
        { "offline", Nothing, static g => g.Connectivity.IsOn = false, null, true },
        { "the browser fails", Nothing, static g => g.Host.Project.Resolve<StandInBrowser>().Fails = true, "Failed to open URL", false },
        { "the attribution id throws", Nothing, static g => g.Host.Project.Resolve<AttributionStandIn>().FailIdCall = true, "Missing required IDs", true },
        {
            "a template that is not https",
            static g => Serve(g, Offer(g.Clock.Now.UtcDateTime.AddDays(30), LinkTemplate.Replace("https:", "http:", StringComparison.Ordinal))),
            Nothing, "Failed to open URL: the link is no https address: http://perks.varnwick.invalid/link-account", false
        },
    };

    /// <summary>
    /// Fills the `before` or `fault` place in rows of `LinkFaults` that need only the other one.
    /// </summary>
    private static void Nothing(GameDriver game)
    {
    }

    [Theory]
    [MemberData(nameof(LinkFaults))]
    public void A_link_that_cannot_be_made_leaves_the_account_unlinked_and_the_bubble_in_place(
        string _, Action<GameDriver> before, Action<GameDriver> fault, string? error, bool panelStays)
    {
        // `before` changes what the game starts with, and `fault` strikes only once the widget is
        // up. Going offline any earlier could keep the offer from showing, and there would be no
        // link to press.
        using var game = new GameDriver(seed: 61, partnerOffer: true);
        before(game);
        ReachCity(game);
        var popup = game.Host.SceneScope((int)SceneIndex.GameRoot)!.Resolve<VarnwickPerksPopupPanel>();
        game.RunUntil(() => popup.Widget.Root.Visible, maxFrames: 20 * 60, what: "showing the partner's widget");
        game.Advance(TimeSpan.FromSeconds(1));
        // Expected errors are named before the fault and the click, since the click itself can log
        // them. The offline row has no error line and is recognised by its message on screen
        // instead.
        if (error is not null)
            game.ExpectError(error);
        game.ExpectError("Error while getting Attribution ID");
        fault(game);
        game.Click(popup.Widget.Link);
        game.Frames(2);

        if (error is null)
            Assert.Contains("Make sure you are connected to the internet", game.VisibleTexts());
        else
            Assert.Contains(game.Console.Errors, e => e.Contains(error, StringComparison.Ordinal));
        // Holds in each row, the failing ones included: an error may quote the link's address, but
        // not the query with the player's ids.
        Assert.DoesNotContain(game.Console.Lines, static l => l.Contains("gaid=", StringComparison.Ordinal));
        Assert.Equal(panelStays, popup.Widget.Root.Visible);
        Assert.Empty(game.Host.Project.Resolve<StandInBrowser>().Opened);
        Assert.NotNull(BubbleOf(game));
        Assert.False(game.Host.SceneScope(CityConfig.LevelScene(0))!.Resolve<IVarnwickPerksPersistence>().IsLinked);
        game.AssertNoUnexpectedErrors();
    }

    /// <summary>
    /// The value is inserted as raw JSON, so it must be a complete object such as
    /// `{"Enabled":false}`. It is stored under the driver's own offer entry, with the highest
    /// version an int can hold.
    /// </summary>
    private static void Serve(GameDriver game, string value) =>
        game.Host.Project.Resolve<LocalBackendHandler>().PutItem("configuration", GameDriver.PartnerOfferEntry,
            $$"""{"key":"VarnwickPerksConfiguration","value":{{value}},"conditions":null}""", version: int.MaxValue);

    private static VarnwickPerksHudHudBubbleView? BubbleOf(GameDriver game) =>
        game.Interface.ShownElements().OfType<VarnwickPerksHudHudBubbleView>().FirstOrDefault();

    /// <summary>
    /// Being in the city is not enough while scenes are still loading, so both conditions must hold
    /// in the same frame. The five extra frames let the new scene run a little before anything is
    /// resolved or clicked.
    /// </summary>
    private static void ReachCity(GameDriver game)
    {
        game.RunUntil(() => game.InCity && !game.Host.Engine.Scenes.IsBusy, maxFrames: 1200, what: "in the city");
        game.Frames(5);
    }

    /// <summary>
    /// Filters by event name first, because `GetProperty` throws on a missing property and other
    /// events need not have a `ParentElement`. A JSON null becomes an empty string. The list is
    /// rebuilt on each call, so it can be polled from `RunUntil`.
    /// </summary>
    private static List<string> Interactions(EventHubStandIn hub) =>
        [.. hub.ParsedEnvelopes.Where(static e => e.GetProperty("EventName").GetString() == "UiInteraction")
            .Select(static e => e.GetProperty("Payload").GetProperty("ParentElement").GetString() ?? string.Empty)];

    [Fact]
    public void The_bubble_stands_under_every_button_of_the_right_column_so_its_coming_and_going_moves_none_of_them()
    {
        ReachCity();
        PlayIntroduction();
        var hud = GameRoot.Resolve<Game.Presentation.Hud.HudView>();
        _game.RunUntil(() => hud.AdBoostButtonView.IsShown && Bubble is not null, maxFrames: 20 * 60, what: "the boost button and the partner's bubble");
        _game.Frames(2);
        var boost = Top(hud.AdBoostSlot);
        // The bubble comes and goes with the offer and with a room's panel: nothing shown in the column stands below it.
        Assert.Equal(Bubble, hud.RightColumn.Children.Last(static c => c.IsShown));
        // The bubble must begin below the boost slot's lower edge: with a slot at 300 that is 100
        // high, its top has to be over 400.
        Assert.True(Top(Bubble!) > boost + hud.AdBoostSlot.ActualSize.Y, $"the bubble at {Top(Bubble!)}, the boost at {boost}");

        var station = Level.Resolve<Game.FireStation.Views.IFireStationViewPool>().GetFireStationViewById(1);
        // Opening the lobby's panel is a way to make the bubble go and come back without touching
        // the offer. The boost slot's position is compared with the one measured before, so a
        // column that shifted for good would fail.
        _game.TapInWorld(station.GetAreaView(Game.FireStation.AreaType.Lobby).Layout.ClickCollider.WorldBox.Center);
        _game.Advance(TimeSpan.FromSeconds(1));
        Assert.True(GameRoot.Resolve<Game.FireStation.Panels.AreaInfoPanelView>().IsShown);
        Assert.Null(Bubble);
        _game.Host.Input.Back();
        _game.Advance(TimeSpan.FromSeconds(1));
        Assert.NotNull(Bubble);
        Assert.Equal(boost, Top(hud.AdBoostSlot));
        _game.AssertNoUnexpectedErrors();
    }

    /// <summary>
    /// Transforming the zero point leaves only the transform's translation, which is where the
    /// element's own origin lies on the canvas. The result is comparable between elements with
    /// different parents.
    /// </summary>
    private static float Top(Engine.Interface.Element element) =>
        System.Numerics.Vector2.Transform(System.Numerics.Vector2.Zero, element.CanvasTransform).Y;

    private void ReachCity()
    {
        _game.RunUntil(() => _game.InCity && !_game.Host.Engine.Scenes.IsBusy, maxFrames: 1200, what: "in the city");
        _game.Frames(5);
    }

    /// <summary>
    /// Plays the way a player would: it presses the continue button when there is one, else taps
    /// what the arrow points at, else lets time pass. The loop ends when the model says that the
    /// introduction is completed, not after a fixed list of steps.
    /// </summary>
    private void PlayIntroduction()
    {
        var lesson = Level.Resolve<IntroductionTutorialModel>().State;
        for (var moves = 0; !lesson.IsCompleted.Value; moves++)
        {
            // Counts rounds of the loop, not frames, and gives up after 60 * 60 * 10 = 36,000.
            // Naming the step turns a hang into a readable failure.
            if (moves > 60 * 60 * 10)
                throw new DriverException($"The introduction hangs at step {lesson.StepIndex.Value}");
            if (_game.VisibleTexts().Contains(Continue))
                _game.Click(Continue);
            else if (_game.ArrowView() is not null)
            {
                try
                {
                    // A tap that does not succeed within 60 frames is no failure: the exception is
                    // dropped and the next round looks at the screen afresh. A tap that never
                    // works still ends at the round limit above.
                    _game.TapArrow(maxFrames: 60);
                }
                catch (DriverException)
                {
                }
            }
            else
                _game.Frames();
        }
    }
}
