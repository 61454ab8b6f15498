using System.Web;
using Pyrelane.Driver;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.Shell.Scenes;
using Pyrelane.Game.Tutorial.Introduction;
using Pyrelane.Game.VarnwickPerks.Views;
using Pyrelane.Services.VarnwickPerks;
using Pyrelane.StandIns.Analytics;
using Pyrelane.StandIns.Browser;

namespace Pyrelane.Scenarios;

/// <summary>
/// The partner's account-link offer as a new player meets it: the bubble after the introduction, the widget at the
/// next start, the explainer from the bubble and the partner's page from its link, and nothing after that.
/// </summary>
public sealed class PartnerOfferScenarios : IDisposable
{
    private const string Continue = "Got it";

    /// <summary>
    /// The game starts before the introduction, so the test has to play it, and with the partner's
    /// offer switched on.
    /// </summary>
    private readonly GameDriver _game = new(seed: 43, pastIntroduction: false, partnerOffer: true);

    public void Dispose() => _game.Dispose();

    private IScope Level => _game.Host.SceneScope(CityConfig.LevelScene(0))!;

    private IScope GameRoot => _game.Host.SceneScope((int)SceneIndex.GameRoot)!;

    private VarnwickPerksPopupPanel Popup => GameRoot.Resolve<VarnwickPerksPopupPanel>();

    /// <summary>
    /// Looks among the shown elements, so null means that no bubble is on screen; the test uses it
    /// both to wait for the bubble and to check that it is gone.
    /// </summary>
    private VarnwickPerksHudHudBubbleView? Bubble =>
        _game.Interface.ShownElements().OfType<VarnwickPerksHudHudBubbleView>().FirstOrDefault();

    private StandInBrowser Browser => _game.Host.Project.Resolve<StandInBrowser>();

    [Fact]
    public void A_new_player_meets_the_bubble_then_the_widget_links_from_the_explainer_and_never_sees_the_offer_again()
    {
        ReachCity();
        PlayIntroduction();
        // Allows up to 1200 frames, since the bubble need not be there the moment the introduction
        // ends.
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

        // Fails unless the click opened exactly one page, and hands back its address for the
        // checks below.
        var address = Assert.Single(Browser.Opened);
        var query = HttpUtility.ParseQueryString(address.Query);
        var attribution = Level.Resolve<Services.Analytics.Envelope.IAttributionMetadata>().Id;
        var advertising = Level.Resolve<Services.Analytics.Envelope.IClientMetadata>().MobileAdvertiserId;
        var device = Level.Resolve<Services.Analytics.Envelope.Device.IDeviceMetadata>().DeviceId;
        // The attribution id is expected twice, as the click id and as the account id. Comparing
        // one tuple shows all the values together when any differs.
        Assert.Equal(("/link-account", "popup", attribution, attribution, advertising, device),
            (address.AbsolutePath, query["sub2"], query["click_id"], query["account_id"], query["gaid"], query["asid"]));
        Assert.Contains("Stand-in for the partner's account-link page: nothing was sent", _game.VisibleTexts());
        Assert.Null(Bubble);
        _game.Click("OK");

        _game.Restart();
        ReachCity();
        // Leaves time for the bubble or widget to turn up, so that their absence is not merely a
        // matter of looking too early.
        _game.Advance(TimeSpan.FromSeconds(15));
        Assert.Null(Bubble);
        Assert.False(Popup.Widget.Root.Visible);
        Assert.True(Level.Resolve<IVarnwickPerksPersistence>().IsLinked);
        // The browser is resolved from the restarted game, so the page opened in the run before is
        // not expected in its list.
        Assert.Empty(Browser.Opened);

        var hub = _game.Host.Project.Resolve<EventHubStandIn>();
        _game.RunUntil(() => Interactions(hub).Contains("Varnwick:LinkAttempt"), maxFrames: 90 * 60, what: "with the link attempt at the hub");
        // Repeated sightings collapse to their first, so the list gives the order in which the
        // kinds of interaction reached the hub, however often each was sent.
        Assert.Equal(["Varnwick:Bubble", "Varnwick:RewardsWidget", "Varnwick:RewardsHub", "Varnwick:LinkAttempt"],
            Interactions(hub).Where(static p => p.StartsWith("Varnwick", StringComparison.Ordinal)).Distinct());
        _game.AssertNoUnexpectedErrors();
    }

    /// <summary>
    /// Keeps the interaction events and takes the parent element of each. A null element becomes an
    /// empty string, which the caller's prefix filter drops.
    /// </summary>
    private static List<string> Interactions(EventHubStandIn hub) =>
        [.. hub.ParsedEnvelopes.Where(static e => e.GetProperty("EventName").GetString() == "UiInteraction")
            .Select(static e => e.GetProperty("Payload").GetProperty("ParentElement").GetString() ?? string.Empty)];

    private void ReachCity()
    {
        _game.RunUntil(() => _game.InCity && !_game.Host.Engine.Scenes.IsBusy, maxFrames: 1200, what: "in the city");
        _game.Frames(5);
    }

    /// <summary>
    /// Plays by what is on screen until the lesson's own state says it is completed. Each pass does
    /// one thing: click the continue text, else tap the arrow, else let the game run on.
    /// </summary>
    private void PlayIntroduction()
    {
        var lesson = Level.Resolve<IntroductionTutorialModel>().State;
        for (var moves = 0; !lesson.IsCompleted.Value; moves++)
        {
            // Counts passes rather than frames: after 36,000 passes the lesson is taken to hang
            // and the step it stopped at is reported.
            if (moves > 60 * 60 * 10)
                throw new DriverException($"The introduction hangs at step {lesson.StepIndex.Value}");
            if (_game.VisibleTexts().Contains(Continue))
                _game.Click(Continue);
            else if (_game.ArrowView() is not null)
            {
                // A tap that fails is not fatal, because the arrow may have moved on; the next
                // pass looks at the screen again. A lasting failure still ends at the pass limit.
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
