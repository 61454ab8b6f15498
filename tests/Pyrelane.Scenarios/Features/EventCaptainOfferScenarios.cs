using Pyrelane.Driver;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Captains.Models;
using Pyrelane.Game.Captains.Tab;
using Pyrelane.Game.Cities;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.EventCities;
using Pyrelane.Game.EventCities.Models;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.FireStation.Panels;
using Pyrelane.Game.FireStation.Views;
using Pyrelane.Game.Shell.Scenes;
using Pyrelane.Game.Shop.Offers;
using Pyrelane.Game.Shop.Store;

namespace Pyrelane.Scenarios.Features;

/// <summary>
/// While the tropical event city runs, the garage's captain tab offers its premium captain above the captains, with a
/// countdown to the event's end; the offer opens the package's full-screen offer, whose purchase makes the captain owned
/// and takes the offer away. Other rooms, where the captain does not work, show the hint instead.
/// </summary>
public sealed class EventCaptainOfferScenarios : IDisposable
{
    private const int TropicalCaptain = 14;
    private readonly GameDriver _game = new(seed: 23, startsAt: new DateTimeOffset(2026, 12, 30, 13, 37, 0, TimeSpan.Zero));

    public void Dispose() => _game.Dispose();

    private IScope GameRoot => _game.Host.SceneScope((int)SceneIndex.GameRoot)!;

    private IScope Level => _game.Host.SceneScope(CityConfig.LevelScene(0))!;

    private AreaInfoPanelView Panel => GameRoot.Resolve<AreaInfoPanelView>();

    private FullscreenIapPackagePanelView Offer => GameRoot.Resolve<FullscreenIapPackagePanelView>();

    [Fact]
    public void The_running_events_captain_is_offered_in_its_room_with_the_events_countdown_and_bought_through_its_offer()
    {
        // A player past the captain lesson, far enough for the event cities, on a day the tropical event runs.
        EventCityPlay.OpenTheFeature(_game);
        _game.RunUntil(() => GameRoot.Resolve<IIapService>().IsInitialized.Value, what: "with the store started");
        var current = Level.Resolve<IEventCityFeatureModel>().Current.Value.Single().MetaModel;
        Assert.Equal((EventTheme.TropicalCity, EventCityState.Running), (current.Theme, current.State.Value));

        // The tropical captain lowers the garage's prices: not offered in the lobby, whose tab shows the hint.
        Assert.False(OpenCaptainTab(AreaType.Lobby).IsShown);
        Assert.True(Panel.CaptainTab.CaptainGroupView.NoOwnedCaptainsGroup.IsShown);
        _game.Click(Panel.TutorialAnchorClose);
        _game.Advance(TimeSpan.FromSeconds(1));

        var entry = OpenCaptainTab(AreaType.Garage);
        Assert.True(entry.IsShown);
        Assert.False(Panel.CaptainTab.CaptainGroupView.NoOwnedCaptainsGroup.IsShown);
        Assert.Same(entry, Panel.CaptainTab.CaptainGroupView.ContentParent.Children[0]);
        // Not owned yet, so no level badge, where it would read "0".
        Assert.False(entry.CaptainLevelParent.IsShown);
        Assert.Equal("Available for", entry.AvailabilityTitle.Text);
        var countdown = entry.RemainingTime.Text;
        Assert.Matches(@"^\d+d \d+h \d+m$|^\d+h \d+m \d+s$", countdown);
        _game.Advance(TimeSpan.FromSeconds(61));
        Assert.NotEqual(countdown, entry.RemainingTime.Text);

        _game.Click(entry.Button);
        _game.Advance(TimeSpan.FromSeconds(1));
        Assert.True(Offer.IsShown);
        Assert.Contains("Tropical captain", _game.VisibleTexts());
        Assert.Contains(_game.VisibleTexts(), t => t.Contains("Garage", StringComparison.Ordinal) && t.Contains('%', StringComparison.Ordinal));
        _game.Click(Offer.PurchaseButton);
        _game.Frames(2);
        _game.Click("Buy");
        var captain = Level.Resolve<ICaptainModelPool>().GetCaptain(TropicalCaptain);
        _game.RunUntil(() => captain.Owned.Value, what: "the tropical captain owned");
        _game.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal(3, captain.CardsAmountTotal.Value);
        Assert.False(entry.IsShown);
        _game.AssertNoUnexpectedErrors();
    }

    /// <summary>Taps the first station's room and its captain tab; the event captain's entry of this opening.</summary>
    private CaptainOfferItemView OpenCaptainTab(AreaType area)
    {
        _game.TapInWorld(Level.Resolve<IFireStationViewPool>().GetFireStationViewById(1).GetAreaView(area).Layout.ClickCollider.WorldBox.Center);
        _game.Advance(TimeSpan.FromSeconds(1));
        Assert.True(Panel.IsShown, $"the {area}'s panel did not open");
        _game.Click(Panel.TabButtons.Single(t => t.TabType == AreaInfoPanelTabType.Captain).TabButton);
        _game.Frames(5);
        return Panel.CaptainTab.CaptainGroupView.ContentParent.Children.OfType<CaptainOfferItemView>().Single(v => v.Name == "EventCaptainOffer");
    }
}
