using Pyrelane.Driver;
using Pyrelane.Engine.Interface;
using Pyrelane.Foundation.Optionals;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Cities;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.EventCities;
using Pyrelane.Game.EventCities.Models;
using Pyrelane.Game.Items.Models;
using Pyrelane.Game.Items.Savegames;
using Pyrelane.Game.Presentation.Hud;
using Pyrelane.Game.Shell.Scenes;
using Pyrelane.Game.Shop.Captains;
using Pyrelane.Game.Shop.Cards;
using Pyrelane.Game.Shop.Followup;
using Pyrelane.Game.Shop.Offers;
using Pyrelane.Game.Shop.Packages;
using Pyrelane.Game.Shop.Panel;
using Pyrelane.Game.Shop.Store;
using Pyrelane.Game.TutorialState;
using Pyrelane.StandIns.Store;
using static Pyrelane.Driver.EventCityPlay;

namespace Pyrelane.Scenarios.Features;

/// <summary>
/// The event shop sells the running event's captain on a card that opens the captain's full-screen offer; once the
/// captain is bought a follow-up offer takes its card's place, bought once for the event's theme, and after it the
/// offer that follows it. The next event, of the other theme, offers the follow-up again once its own captain is bought.
/// </summary>
public sealed class FollowupOfferScenarios : IDisposable
{
    private const int TropicalCaptain = 30;
    private const int ArcticCaptain = 31;
    private const int Kit = 32;
    private const int Trunk = 33;
    private const int EpicChoiceCards = 903;
    private const int LegendaryChoiceCards = 904;

    private readonly GameDriver _game = new(seed: 23, startsAt: new DateTimeOffset(2026, 12, 30, 13, 37, 0, TimeSpan.Zero));

    public void Dispose() => _game.Dispose();

    private Scope GameRoot => _game.Host.SceneScope((int)SceneIndex.GameRoot)!;

    private Scope Savegame => _game.Host.SceneScope((int)SceneIndex.Savegame)!;

    private EventShopPanelView Shop => GameRoot.Resolve<EventShopPanelView>();

    private FullscreenIapPackagePanelView Offer => GameRoot.Resolve<FullscreenIapPackagePanelView>();

    private StoreStandIn Store => _game.Host.Project.Resolve<StoreStandIn>();

    private IapSavegame Purchases => Savegame.Resolve<IapSavegame>();

    private IEventCityMetaModel Event => Level(_game).Resolve<IEventCityFeatureModel>().Current.Value
        .Match(static e => e.MetaModel, static () => throw new DriverException("No event is current"));

    [Fact]
    public void The_events_captain_card_sells_the_captain_through_its_offer_then_the_follow_up_once_for_the_theme_and_the_next_theme_again()
    {
        EnterTheTropicalEvent();
        OpenTheEventShop();
        Assert.False(Followup(Kit).IsShown);
        Assert.False(Followup(Trunk).IsShown);
        Assert.False(Captain(ArcticCaptain).IsShown);
        var card = Captain(TropicalCaptain);
        Assert.True(card.IsShown);
        Assert.Equal("Tropical captain", card.TitleText.Text);
        Assert.Contains("Garage", card.DescriptionText.Text, StringComparison.Ordinal);
        Assert.Matches(@"^\d+d \d+h \d+m$", card.BannerText.Text);
        Assert.Equal("VIEW", card.PackageView.PurchaseButton.Label!.Text);

        // The card shows the captain's full-screen offer, which the sandbox store's dialog buys.
        ScrollTo(card);
        _game.Click(card.PackageView.PurchaseButton);
        _game.Advance(TimeSpan.FromSeconds(1));
        Assert.True(Offer.IsShown);
        Assert.Contains("Tropical captain", _game.VisibleTexts());
        Buy(Offer.PurchaseButton);
        _game.RunUntil(() => Purchases.PurchasedIapIds.Contains(TropicalCaptain), what: "the tropical captain owned");
        CollectTheFeedback();
        Assert.False(card.IsShown);

        // The kit takes the captain's place; what follows it waits for it.
        var kit = Followup(Kit);
        Assert.True(kit.IsShown);
        Assert.False(Followup(Trunk).IsShown);
        Assert.Equal(("Captain's training kit", "Once per event", "$4.99"), (kit.TitleText.Text, kit.BannerText.Text, kit.PackageView.PurchaseButton.Label!.Text));
        Assert.Equal("MultiplierX4", kit.MultiplierIcon.Sprite?.Name);
        var gems = Savegame.Resolve<IGemsPersistence>().Gems;
        var before = (gems.Value, Cards(EpicChoiceCards), Cards(LegendaryChoiceCards));
        Buy(kit);
        _game.RunUntil(() => gems.Value > before.Item1, what: "the kit granted");
        CollectTheFeedback();
        Assert.Equal((before.Item1 + 600, before.Item2 + 5, before.Item3 + 3), (gems.Value, Cards(EpicChoiceCards), Cards(LegendaryChoiceCards)));
        Assert.Equal([(EventTheme.TropicalCity, Kit)], Purchases.PurchasedFollowupOffers.Select(static r => (r.EventTheme, r.IapId)));
        Assert.False(kit.IsShown);
        Assert.True(Followup(Trunk).IsShown);

        // Bought for this theme for good: after a restart the kit stays gone and the trunk on sale.
        _game.Restart();
        _game.RunUntil(() => _game.InCity && GameRoot.Resolve<IIapService>().IsInitialized.Value, maxFrames: 1800, what: "back in the town");
        _game.Frames(30);
        OpenTheEventShop();
        Assert.False(Followup(Kit).IsShown);
        Assert.True(Followup(Trunk).IsShown);
        Assert.Equal([(EventTheme.TropicalCity, Kit)], Purchases.PurchasedFollowupOffers.Select(static r => (r.EventTheme, r.IapId)));
        _game.AssertNoUnexpectedErrors();

        // Next week's arctic event offers its own captain, and then the kit again.
        IntoNextWeeksEvent();
        Assert.Equal(EventTheme.ArcticCity, Event.Theme);
        OpenTheEventShop();
        Assert.False(Followup(Kit).IsShown);
        Assert.False(Followup(Trunk).IsShown);
        var arctic = Captain(ArcticCaptain);
        ScrollTo(arctic);
        _game.Click(arctic.PackageView.PurchaseButton);
        _game.Advance(TimeSpan.FromSeconds(1));
        Buy(Offer.PurchaseButton);
        _game.RunUntil(() => Purchases.PurchasedIapIds.Contains(ArcticCaptain), what: "the arctic captain owned");
        CollectTheFeedback();
        Assert.True(Followup(Kit).IsShown);
        Assert.False(Followup(Trunk).IsShown);
        _game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void A_follow_up_left_open_at_quitting_is_recorded_for_the_theme_of_the_event_it_is_granted_in()
    {
        EnterTheTropicalEvent();
        // The tropical captain was bought earlier in this event.
        Savegame.Resolve<IIapPackageCollectionPersistence>().IsOwned(TropicalCaptain).Value = true;
        OpenTheEventShop();
        var gems = Savegame.Resolve<IGemsPersistence>().Gems;
        var before = gems.Value;

        // The store keeps the purchase open over a restart; the new level never started it, yet knows the town's theme.
        Store.NextPurchaseStaysOpen = true;
        Buy(Followup(Kit));
        _game.Advance(TimeSpan.FromSeconds(2));
        Assert.Equal(before, gems.Value);
        _game.Restart();
        _game.RunUntil(() => _game.InCity && Savegame.Resolve<IGemsPersistence>().Gems.Value > before, maxFrames: 1800, what: "the open kit granted");
        Assert.Equal([(EventTheme.TropicalCity, Kit)], Purchases.PurchasedFollowupOffers.Select(static r => (r.EventTheme, r.IapId)));
        _game.Frames(30);
        CollectTheFeedback();
        OpenTheEventShop();
        Assert.False(Followup(Kit).IsShown);
        Assert.True(Followup(Trunk).IsShown);
        _game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void The_kits_first_choice_cards_leave_the_event_shop_to_the_player_and_their_lesson_follows_once_it_is_closed()
    {
        OpenTheFeature(_game);
        EnterTheEvent(_game);
        _game.RunUntil(() => GameRoot.Resolve<IIapService>().IsInitialized.Value, what: "with the store started");
        var lesson = Savegame.Resolve<ITutorialPoolPersistence>()[TutorialType.ChoiceCardsTutorial];
        Assert.False(lesson.IsCompleted.Value);
        Savegame.Resolve<IIapPackageCollectionPersistence>().IsOwned(TropicalCaptain).Value = true;
        OpenTheEventShop();
        Buy(Followup(Kit));
        _game.RunUntil(() => Cards(EpicChoiceCards) > 0, what: "the kit's cards granted");
        CollectTheFeedback();
        var dialog = Level(_game).Resolve<Game.Tutorial.Interface.TutorialDialogController>().View;

        // The shop stays the player's: no lesson over it or under it while it is open.
        _game.Advance(TimeSpan.FromSeconds(3));
        Assert.True(Shop.IsShown);
        Assert.False(dialog.IsShown, "the choice-card lesson began over the event shop");
        Assert.False(lesson.IsCompleted.Value);
        var inShop = Shop.DescendantsAndSelf().OfType<FollowupShopItemView>().First(static c => c.IsShown);
        Assert.True(_game.Interface.HitTest(inShop.CanvasBounds.Center) is { } hit && (hit == inShop || hit.IsDescendantOf(inShop)),
            "something covers the shop's cards");

        // Closed, the lesson still waits while no captain is owned: the captains button it points at is not shown yet,
        // and its arrow would hold the screen with nothing to tap.
        _game.Host.Input.Back();
        _game.Advance(TimeSpan.FromSeconds(3));
        Assert.False(Shop.IsShown);
        Assert.False(dialog.IsShown, "the lesson began with no captains button to point at");

        // With a captain the lesson follows and plays to its end in the town: the captains button, the collection's top.
        Level(_game).Resolve<Game.Captains.Models.ICaptainModelPool>().GetCaptain(1).GameItem.AddAmount(1);
        _game.RunUntil(() => dialog.IsShown, what: "the chief on choice cards");
        _game.Click(dialog.ContinueButton);
        _game.Frames(70);
        var captains = Level(_game).Resolve<Game.Captains.Panels.CaptainsHudButtonController>().Button;
        _game.RunUntil(() => _game.ArrowView()?.Tracked is { } t && (t == captains || t.IsDescendantOf(captains)), what: "the arrow at the captains button");
        _game.TapArrow();
        _game.RunUntil(() => dialog.IsShown, what: "the chief in the collection");
        Assert.True(GameRoot.Resolve<Game.Captains.Panels.CaptainCollectionPanelView>().IsShown);
        _game.Click(dialog.ContinueButton);
        _game.Frames(70);
        Assert.True(lesson.IsCompleted.Value);
        _game.AssertNoUnexpectedErrors();
    }

    private void EnterTheTropicalEvent()
    {
        OpenTheFeature(_game);
        // The follow-up offers grant choice cards; this player has met them before, so their lesson does not stop the shopping.
        Savegame.Resolve<ITutorialPoolPersistence>()[TutorialType.ChoiceCardsTutorial].IsCompleted.Value = true;
        EnterTheEvent(_game);
        _game.RunUntil(() => GameRoot.Resolve<IIapService>().IsInitialized.Value, what: "with the store started");
        Assert.Equal((EventTheme.TropicalCity, EventCityState.Running), (Event.Theme, Event.State.Value));
    }

    private void OpenTheEventShop()
    {
        _game.Click(Level(_game).Resolve<HudView>().OpenEventShopView);
        _game.Advance(TimeSpan.FromSeconds(1));
        Assert.True(Shop.IsShown);
    }

    private CaptainsShopItemView Captain(int iapId) =>
        Shop.DescendantsAndSelf().OfType<CaptainsShopItemView>().Single(c => c.Name == $"CaptainsShopItem{iapId}");

    private FollowupShopItemView Followup(int iapId) =>
        Shop.DescendantsAndSelf().OfType<FollowupShopItemView>().Single(c => c.Name == $"FollowupShopItem{iapId}");

    private double Cards(int gameItemId) => Level(_game).Resolve<IGameItemCollectionModel>()[gameItemId].Amount.Value;

    /// <summary>Scrolls the shop's list as a player's drag would, until the element stands at its top.</summary>
    private void ScrollTo(Element element)
    {
        Shop.ScrollView.ScrollTo(element, 0);
        _game.Frames(2);
    }

    /// <summary>Clicks a card's buy button, scrolled to, and the sandbox store dialog's Buy.</summary>
    private void Buy(LargeShopItemView card)
    {
        ScrollTo(card);
        Buy(card.PackageView.PurchaseButton);
    }

    /// <summary>Clicks a buy button and the sandbox store dialog's Buy.</summary>
    private void Buy(Element button)
    {
        _game.Click(button);
        _game.Frames(2);
        _game.Click("Buy");
    }

    private void CollectTheFeedback()
    {
        _game.Frames(30);
        for (var i = 0; i < 4 && _game.VisibleTexts().Contains("Collect"); i++)
        {
            _game.Click("Collect");
            _game.Frames(30);
        }
    }

    /// <summary>Away past this week's end into next week's event, its end claimed and the town entered anew.</summary>
    private void IntoNextWeeksEvent()
    {
        var pool = Savegame.Resolve<IEventCityPersistencePool>();
        var next = pool.EventCities.Values.Where(e => e.MetaPersistence.StartAtUtc > Event.EndAtUtc - TimeSpan.FromSeconds(1))
            .OrderBy(static e => e.MetaPersistence.StartAtUtc).First();
        _game.Restart(new DateTimeOffset(next.MetaPersistence.StartAtUtc, TimeSpan.Zero).AddMinutes(5) - _game.Clock.Now);
        bool Home() => _game.InCity && Level(_game).Resolve<Game.Progress.IActiveCityIdProvider>().ActiveCityId == Game.Cities.CityId.IdleCity
            && !_game.Interface.ShownElements().OfType<Game.Shell.Panels.PanelView>().Any();
        for (var i = 0; i < 60 && !Home(); i++)
        {
            _game.Frames(30);
            if (_game.VisibleTexts().Contains("Event over!"))
                _game.Click(Level(_game).Resolve<Game.EventCities.Ending.EventRewardsPanelView>().ClaimButton);
            else if (_game.VisibleTexts().Contains("Collect"))
                _game.Click("Collect");
            else if (_game.VisibleTexts().Contains("Continue"))
                _game.Click("Continue");
            else if (_game.Interface.ShownElements().OfType<Game.Shell.Panels.PanelView>().Any())
                _game.Host.Input.Back();
        }

        Assert.True(Home(), "the first city with no panel over it");
        _game.RunUntil(() => Event.IsRunning, maxFrames: 1800, what: "next week's event running");
        EnterTheEvent(_game);
        _game.RunUntil(() => GameRoot.Resolve<IIapService>().IsInitialized.Value, what: "with the store started");
    }
}
