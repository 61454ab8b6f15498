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
using Pyrelane.StandIns.Browser;

namespace Pyrelane.Scenarios.Features;

/// <summary>
/// The partner's account-link offer as a new player meets it: the bubble after the introduction, the widget at the
/// next start, the explainer from the bubble and the partner's page from its link, and nothing after that.
/// </summary>
public sealed class PartnerOfferScenarios : IDisposable
{
    private const string Continue = "Got it";

    private readonly GameDriver _game = new(seed: 43, pastIntroduction: false, partnerOffer: true);

    public void Dispose() => _game.Dispose();

    private IScope Level => _game.Host.SceneScope(CityConfig.LevelScene(0))!;

    private IScope GameRoot => _game.Host.SceneScope((int)SceneIndex.GameRoot)!;

    private VarnwickPerksPopupPanel Popup => GameRoot.Resolve<VarnwickPerksPopupPanel>();

    private VarnwickPerksHudHudBubbleView? Bubble =>
        _game.Interface.ShownElements().OfType<VarnwickPerksHudHudBubbleView>().FirstOrDefault();

    private StandInBrowser Browser => _game.Host.Project.Resolve<StandInBrowser>();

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

        _game.Click(Bubble!.BubbleButton);
        _game.Advance(TimeSpan.FromSeconds(0.5));
        Assert.True(Popup.Explainer.Root.Visible);
        Assert.Contains("Collect rewards", _game.VisibleTexts());
        _game.Click(Popup.Explainer.Link);
        _game.Frames(2);

        var address = Assert.Single(Browser.Opened);
        var query = HttpUtility.ParseQueryString(address.Query);
        var attribution = Level.Resolve<Services.Analytics.Envelope.IAttributionMetadata>().Id;
        var advertising = Level.Resolve<Services.Analytics.Envelope.IClientMetadata>().MobileAdvertiserId;
        var device = Level.Resolve<Services.Analytics.Envelope.Device.IDeviceMetadata>().DeviceId;
        Assert.Equal(("/link-account", "popup", attribution, attribution, advertising, device),
            (address.AbsolutePath, query["sub2"], query["click_id"], query["account_id"], query["gaid"], query["asid"]));
        Assert.Contains("Stand-in for the partner's account-link page: nothing was sent", _game.VisibleTexts());
        Assert.Null(Bubble);
        _game.Click("OK");

        _game.Restart();
        ReachCity();
        _game.Advance(TimeSpan.FromSeconds(15));
        Assert.Null(Bubble);
        Assert.False(Popup.Widget.Root.Visible);
        Assert.True(Level.Resolve<IVarnwickPerksPersistence>().IsLinked);
        Assert.Empty(Browser.Opened);

        var hub = _game.Host.Project.Resolve<EventHubStandIn>();
        _game.RunUntil(() => Interactions(hub).Contains("Varnwick:LinkAttempt"), maxFrames: 90 * 60, what: "with the link attempt at the hub");
        Assert.Equal(["Varnwick:Bubble", "Varnwick:RewardsWidget", "Varnwick:RewardsHub", "Varnwick:LinkAttempt"],
            Interactions(hub).Where(static p => p.StartsWith("Varnwick", StringComparison.Ordinal)).Distinct());
        _game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void The_widget_comes_once_a_session_a_city_reload_and_a_short_trip_away_bring_no_second_one()
    {
        using var game = new GameDriver(seed: 47, partnerOffer: true);
        ReachCity(game);
        var popup = game.Host.SceneScope((int)SceneIndex.GameRoot)!.Resolve<VarnwickPerksPopupPanel>();
        game.RunUntil(() => popup.Widget.Root.Visible, maxFrames: 20 * 60, what: "showing the partner's widget");
        CloseWidget(game, popup);

        game.Host.SceneScope((int)SceneIndex.GameRoot)!.Resolve<ISceneManagementService>().ReloadGameScene();
        ReachCity(game);
        game.RunUntil(() => BubbleOf(game) is not null, maxFrames: 20 * 60, what: "showing the bubble in the reloaded city");
        game.Minimise(TimeSpan.FromMinutes(2));
        game.Advance(TimeSpan.FromSeconds(15));
        Assert.False(popup.Widget.Root.Visible);

        game.Minimise(TimeSpan.FromHours(2));
        game.RunUntil(() => popup.Widget.Root.Visible, maxFrames: 20 * 60, what: "showing the widget in the new session");
        CloseWidget(game, popup);
        game.Minimise(TimeSpan.FromMinutes(1));
        game.Advance(TimeSpan.FromSeconds(15));
        Assert.False(popup.Widget.Root.Visible);
        game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void In_german_the_bubble_follows_the_language_and_the_end_date_names_the_german_month()
    {
        using var game = new GameDriver(seed: 53, partnerOffer: true);
        ReachCity(game);
        var gameRoot = game.Host.SceneScope((int)SceneIndex.GameRoot)!;
        var popup = gameRoot.Resolve<VarnwickPerksPopupPanel>();
        game.RunUntil(() => popup.Widget.Root.Visible, maxFrames: 20 * 60, what: "showing the partner's widget");
        Assert.Matches("^Ends [A-Z][a-z]{2} [0-9]{1,2}$", popup.Widget.EndDateText.Text);
        CloseWidget(game, popup);

        gameRoot.Resolve<ILocalizationService>().SetCurrentLanguageCode("de");
        game.Frames(2);
        Assert.Equal("Konto verknüpfen", BubbleOf(game)!.LinkAccountText.Text);
        game.Minimise(TimeSpan.FromHours(2));
        game.RunUntil(() => popup.Widget.Root.Visible, maxFrames: 20 * 60, what: "showing the widget in German");
        var end = popup.Widget.EndDateText.Text;
        Assert.Matches("^Endet am [0-9]{1,2}\\. ", end);
        Assert.Contains(end[(end.LastIndexOf(' ') + 1)..], System.Globalization.CultureInfo.GetCultureInfo("de-DE").DateTimeFormat.AbbreviatedMonthNames);
    }

    public static TheoryData<string, Action<GameDriver>> Hidden => new()
    {
        { "country BR", static g => g.Host.Project.Resolve<GeolocationStandIn>().CountryCode = "BR" },
        { "offer switched off", static g => Serve(g, """{"Enabled":false}""") },
        { "ended", static g => Serve(g, """{"Enabled":true,"EndDate":"2020-01-31T23:59:59","UrlAndroid":"https://a.invalid/","UrlIos":"https://a.invalid/","Regions":["US"]}""") },
        { "no entry", static g => g.Host.Project.Resolve<StandIns.Backend.LocalBackendHandler>().DeleteItem("configuration", GameDriver.PartnerOfferEntry) },
    };

    [Theory]
    [MemberData(nameof(Hidden))]
    public void A_new_player_outside_the_offer_sees_no_bubble(string _, Action<GameDriver> setup)
    {
        using var game = new GameDriver(seed: 59, partnerOffer: true);
        setup(game);
        ReachCity(game);
        game.Advance(TimeSpan.FromSeconds(20));

        Assert.Null(BubbleOf(game));
        Assert.False(game.Host.SceneScope((int)SceneIndex.GameRoot)!.Resolve<VarnwickPerksPopupPanel>().Widget.Root.Visible);
        game.AssertNoUnexpectedErrors();
    }

    /// <summary>Waits until the widget has risen, then closes it with its cross.</summary>
    private static void CloseWidget(GameDriver game, VarnwickPerksPopupPanel popup)
    {
        game.Advance(TimeSpan.FromSeconds(1));
        game.Click(popup.Widget.CloseButton);
        game.Frames(2);
        Assert.False(popup.Widget.Root.Visible);
    }

    public static TheoryData<string, Action<GameDriver>, string?, bool> LinkFaults => new()
    {
        { "offline", static g => g.Connectivity.IsOn = false, null, true },
        { "the browser fails", static g => g.Host.Project.Resolve<StandInBrowser>().Fails = true, "Failed to open URL", false },
        { "the attribution id throws", static g => g.Host.Project.Resolve<AttributionStandIn>().FailIdCall = true, "Missing required IDs", true },
    };

    [Theory]
    [MemberData(nameof(LinkFaults))]
    public void A_link_that_cannot_be_made_leaves_the_account_unlinked_and_the_bubble_in_place(
        string _, Action<GameDriver> fault, string? error, bool panelStays)
    {
        using var game = new GameDriver(seed: 61, partnerOffer: true);
        ReachCity(game);
        var popup = game.Host.SceneScope((int)SceneIndex.GameRoot)!.Resolve<VarnwickPerksPopupPanel>();
        game.RunUntil(() => popup.Widget.Root.Visible, maxFrames: 20 * 60, what: "showing the partner's widget");
        game.Advance(TimeSpan.FromSeconds(1));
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
        Assert.Equal(panelStays, popup.Widget.Root.Visible);
        Assert.Empty(game.Host.Project.Resolve<StandInBrowser>().Opened);
        Assert.NotNull(BubbleOf(game));
        Assert.False(game.Host.SceneScope(CityConfig.LevelScene(0))!.Resolve<IVarnwickPerksPersistence>().IsLinked);
        game.AssertNoUnexpectedErrors();
    }

    private static void Serve(GameDriver game, string value) =>
        game.Host.Project.Resolve<StandIns.Backend.LocalBackendHandler>().PutItem("configuration", GameDriver.PartnerOfferEntry,
            $$"""{"key":"VarnwickPerksConfiguration","value":{{value}},"conditions":null}""", version: int.MaxValue);

    private static VarnwickPerksHudHudBubbleView? BubbleOf(GameDriver game) =>
        game.Interface.ShownElements().OfType<VarnwickPerksHudHudBubbleView>().FirstOrDefault();

    private static void ReachCity(GameDriver game)
    {
        game.RunUntil(() => game.InCity && !game.Host.Engine.Scenes.IsBusy, maxFrames: 1200, what: "in the city");
        game.Frames(5);
    }

    private static List<string> Interactions(EventHubStandIn hub) =>
        [.. hub.ParsedEnvelopes.Where(static e => e.GetProperty("EventName").GetString() == "UiInteraction")
            .Select(static e => e.GetProperty("Payload").GetProperty("ParentElement").GetString() ?? string.Empty)];

    private void ReachCity()
    {
        _game.RunUntil(() => _game.InCity && !_game.Host.Engine.Scenes.IsBusy, maxFrames: 1200, what: "in the city");
        _game.Frames(5);
    }

    private void PlayIntroduction()
    {
        var lesson = Level.Resolve<IntroductionTutorialModel>().State;
        for (var moves = 0; !lesson.IsCompleted.Value; moves++)
        {
            if (moves > 60 * 60 * 10)
                throw new DriverException($"The introduction hangs at step {lesson.StepIndex.Value}");
            if (_game.VisibleTexts().Contains(Continue))
                _game.Click(Continue);
            else if (_game.ArrowView() is not null)
            {
                try
                {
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
