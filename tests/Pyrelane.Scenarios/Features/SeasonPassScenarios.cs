using Pyrelane.Driver;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Captains.Models;
using Pyrelane.Game.Captains.Tab;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.FireStation.Panels;
using Pyrelane.Game.FireStation.Views;
using Pyrelane.Game.SeasonPass;
using Pyrelane.Game.SeasonPass.Announcement;
using Pyrelane.Game.SeasonPass.AutoCollect;
using Pyrelane.Game.SeasonPass.Panel;
using Pyrelane.Game.Shell.Scenes;
using Pyrelane.Game.Shop.Store;
using Pyrelane.Game.Tutorial;
using Pyrelane.Services.Store;
using Pyrelane.StandIns.Store;

namespace Pyrelane.Scenarios.Features;

/// <summary>The season pass in the running game, by clicks: the bubble, the panel's rewards and buying the Gold Pass in the sandbox store.</summary>
public sealed class SeasonPassScenarios : IDisposable
{
    private readonly GameDriver _game = new(seed: 41);

    public void Dispose() => _game.Dispose();

    private Scope GameRoot => _game.Host.SceneScope((int)SceneIndex.GameRoot)!;

    private Scope Savegame => _game.Host.SceneScope((int)SceneIndex.Savegame)!;

    private Scope City => _game.Host.SceneScope(CityConfig.LevelScene(0))!;

    private SeasonPassFeatureSavegame Section => Savegame.Resolve<SeasonPassFeatureSavegame>();

    private double Gems => Savegame.Resolve<IGemsPersistence>().Gems.Value;

    private StoreStandIn Store => _game.Host.Project.Resolve<StoreStandIn>();

    private SeasonPassTierItemView Tier(int level) => City.Resolve<SeasonPassPanelController>().Tiers[level];

    private AreaInfoPanelView AreaPanel => GameRoot.Resolve<AreaInfoPanelView>();

    private CaptainOfferItemView SeasonEntry =>
        AreaPanel.CaptainTab.CaptainGroupView.ContentParent.Children.OfType<CaptainOfferItemView>().Single();

    /// <summary>Taps the room of the first station and opens its captain tab.</summary>
    private void OpenCaptainTab(AreaType area)
    {
        var world = City.Resolve<IFireStationViewPool>().GetFireStationViewById(1).GetAreaView(area).Layout.ClickCollider.WorldBox.Center;
        var (at, inFront) = _game.Host.Engine.Tree.MainCamera!.WorldToScreenPoint(world);
        Assert.True(inFront, $"{world} is behind the camera");
        _game.Host.Input.PointerDown(0, at);
        _game.Frames(2);
        _game.Host.Input.PointerUp(0, at);
        _game.Advance(TimeSpan.FromSeconds(1));
        Assert.True(AreaPanel.IsShown, $"the {area}'s panel is not open: " + string.Join(" | ", _game.VisibleTexts()));
        _game.Click(AreaPanel.TabButtons.Single(t => t.TabType == AreaInfoPanelTabType.Captain).TabButton);
        _game.Frames(5);
    }

    /// <summary>A new game in which the fire-emergency and both event-city lessons are done, as they are at the unlock.</summary>
    private void ReachUnlockedCity()
    {
        _game.RunUntil(() => _game.InCity && !_game.Host.Engine.Scenes.IsBusy, what: "in the city");
        var bubble = City.Resolve<SeasonPassBubbleController>().Button;
        Assert.False(bubble.Visible);
        var lessons = Savegame.Resolve<ITutorialPoolPersistence>();
        foreach (var lesson in new[] { TutorialType.FireEmergencyTutorial, TutorialType.FirstEventCityUnlockTutorial, TutorialType.CityEventBoostsTutorial })
            lessons[lesson].IsCompleted.Value = true;
        _game.RunUntil(() => bubble.Visible, what: "with the season's bubble shown");
        _game.RunUntil(() => _game.VisibleTexts().Any(static t => t.EndsWith(" has begun!", StringComparison.Ordinal)), what: "with the season announced");
        Assert.Contains($"Season {Section.CurrentSeason!.MetaSavegame.SeasonNumber} has begun!", _game.VisibleTexts());
        _game.Advance(TimeSpan.FromSeconds(1));

        // The rewards are more than the dialog is wide: only the forward arrow shows until the list has moved.
        var announcement = GameRoot.Resolve<SeasonPassAnnouncementPanelView>();
        Assert.Equal((true, false), (announcement.RewardsForwardButton.Interactable, announcement.RewardsBackwardButton.Interactable));
        SeasonPassRewardsScrolling.ScrollRewards(announcement.RewardsScrollRect, forward: true, seconds: 2 / 60f);
        _game.Frames();
        Assert.Equal(0.1f, SeasonPassRewardsScrolling.NormalizedPosition(announcement.RewardsScrollRect), 3);
        Assert.Equal((true, true), (announcement.RewardsForwardButton.Interactable, announcement.RewardsBackwardButton.Interactable));
        _game.Click("Go!");
        _game.Advance(TimeSpan.FromSeconds(1));
    }

    [Fact]
    public void Once_unlocked_the_season_is_announced_once_its_reached_reward_pays_once_and_after_a_restart_the_bubble_opens_it()
    {
        ReachUnlockedCity();
        var number = Section.CurrentSeason!.MetaSavegame.SeasonNumber;
        Assert.True(Section.CurrentSeason.HasSeenAnnouncement);
        Assert.Contains($"Season {number}", _game.VisibleTexts());
        Assert.Contains("Season Pass", _game.VisibleTexts());
        var before = Gems;
        _game.Click(Tier(0).FreeLaneRewardItem.ItemButton);
        _game.Advance(TimeSpan.FromSeconds(1));
        _game.Click("Collect");
        _game.Advance(TimeSpan.FromSeconds(1));
        _game.Click(Tier(0).FreeLaneRewardItem.ItemButton);
        _game.Advance(TimeSpan.FromSeconds(1));

        Assert.Equal(before + 20, Gems);
        Assert.True(Section.CurrentSeason.FreeObjectivesSavegame.Objectives[0].IsClaimed);
        Assert.False(City.Resolve<SeasonPassBubbleController>().Mark.Visible);

        _game.Restart();
        _game.RunUntil(() => _game.InCity && !_game.Host.Engine.Scenes.IsBusy, what: "in the city again");
        _game.Advance(TimeSpan.FromSeconds(3));
        Assert.DoesNotContain($"Season {number} has begun!", _game.VisibleTexts());
        _game.Click(City.Resolve<SeasonPassBubbleController>().Button);
        _game.Advance(TimeSpan.FromSeconds(1));
        Assert.Contains("Season Pass", _game.VisibleTexts());
        _game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void Opened_for_the_first_time_on_the_top_tier_the_panel_brings_that_tier_into_view()
    {
        _game.RunUntil(() => _game.InCity && !_game.Host.Engine.Scenes.IsBusy, what: "in the city");
        _game.RunUntil(() => Section.CurrentSeason is not null, what: "with the calendar's season stored");

        City.Resolve<ISeasonPassPanelModel>().OpenOnTier(30, instant: true);
        _game.Advance(TimeSpan.FromSeconds(1));

        var list = GameRoot.Resolve<SeasonPassPanelView>().TiersScrollRect;
        Assert.True(list.MaxOffset > 0);
        Assert.Equal(list.MaxOffset, list.Offset, 1);
        _game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void The_captain_tab_of_the_captains_room_offers_the_seasons_captain_until_owned_and_opens_the_season_at_the_top_tier()
    {
        ReachUnlockedCity();
        _game.Host.Input.Back();
        _game.Advance(TimeSpan.FromSeconds(1));

        // Captain 17 works in the garage: the lobby's tab does not offer it.
        OpenCaptainTab(AreaType.Lobby);
        Assert.False(SeasonEntry.IsShown);
        _game.Host.Input.Back();
        _game.Advance(TimeSpan.FromSeconds(3));

        OpenCaptainTab(AreaType.Garage);
        Assert.True(SeasonEntry.IsShown);
        Assert.False(AreaPanel.CaptainTab.CaptainGroupView.NoOwnedCaptainsGroup.IsShown);
        Assert.Equal(("Available in", "Season Pass"), (SeasonEntry.AvailabilityTitle.Text, SeasonEntry.RemainingTime.Text));
        _game.Click(SeasonEntry.Button);
        _game.Advance(TimeSpan.FromSeconds(1));
        var list = GameRoot.Resolve<SeasonPassPanelView>().TiersScrollRect;
        Assert.True(GameRoot.Resolve<SeasonPassPanelView>().IsShown);
        Assert.True(list.MaxOffset > 0);
        Assert.Equal(list.MaxOffset, list.Offset, 1);

        // After a restart it is offered again, and no longer once it is owned.
        _game.Restart();
        _game.RunUntil(() => _game.InCity && !_game.Host.Engine.Scenes.IsBusy, what: "in the city again");
        _game.Advance(TimeSpan.FromSeconds(3));
        OpenCaptainTab(AreaType.Garage);
        Assert.True(SeasonEntry.IsShown);
        City.Resolve<ICaptainModelPool>().GetCaptain(17).GameItem.AddAmount(1);
        _game.Frames(2);
        Assert.False(SeasonEntry.IsShown);
        _game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void A_locked_premium_tile_opens_the_offer_and_the_gold_pass_bought_in_the_sandbox_unlocks_the_road_and_adds_its_points()
    {
        ReachUnlockedCity();
        _game.RunUntil(() => GameRoot.Resolve<IIapService>().IsInitialized.Value, what: "with the store started");
        City.Resolve<ISeasonPassPanelModel>().OpenOnTier(0, instant: true);
        _game.Advance(TimeSpan.FromSeconds(1));
        _game.Click(Tier(1).FreeLaneRewardItem.ItemButton);
        _game.Frames(2);
        Assert.Contains("Reach this level to claim the reward.", _game.VisibleTexts());

        _game.Click(Tier(0).PremiumLaneRewardItem.ItemButton);
        _game.Advance(TimeSpan.FromSeconds(1));
        Assert.Contains("Plus 370 season points right away.", _game.VisibleTexts());
        Assert.Contains("Reach level 30 of the golden road to win her for good.", _game.VisibleTexts());
        _game.RunUntil(() => _game.VisibleTexts().Contains("$9.99"), what: "with the pass's price shown");
        var offer = GameRoot.Resolve<SeasonPassOfferPanelView>();
        Assert.NotEmpty(offer.RewardsContainer.Children);

        // The offer steps aside as the purchase starts; a store told to fail grants nothing.
        Store.NextPurchaseFailure = StorePurchaseFailureReason.PaymentDeclined;
        _game.Click("$9.99");
        _game.Advance(TimeSpan.FromSeconds(1));
        Assert.False(offer.IsShown);
        Assert.Contains("Sandbox store: nothing is charged", _game.VisibleTexts());
        _game.Click("Buy");
        _game.Advance(TimeSpan.FromSeconds(2));
        Assert.Equal((0, false), (Section.CurrentSeason!.SeasonPoints, Section.CurrentSeason.IsPremiumOfferBought));
        Assert.True(Tier(0).PremiumLaneRewardItem.IsLocked);
        _game.ExpectError("[IAP] Purchase Failed: ");
        _game.ExpectError("[IAP] Purchasing 'pyrelane.seasonpass.gold' failed due to: PaymentDeclined");

        // Bought from the footer's ticket button.
        _game.Click(GameRoot.Resolve<SeasonPassPanelView>().TicketButton);
        _game.Advance(TimeSpan.FromSeconds(1));
        _game.Click("$9.99");
        _game.Frames(2);
        _game.Click("Buy");
        _game.RunUntil(() => Section.CurrentSeason!.IsPremiumOfferBought, what: "with the pass bought");

        Assert.Equal(370, Section.CurrentSeason!.SeasonPoints);
        Assert.False(Tier(0).PremiumLaneRewardItem.IsLocked);
        // The road is no longer for sale: the offer's list is empty from now on.
        Assert.Empty(offer.RewardsContainer.Children);
        _game.Advance(TimeSpan.FromSeconds(3));
        _game.Restart();
        _game.RunUntil(() => _game.InCity && !_game.Host.Engine.Scenes.IsBusy, what: "in the city again");
        Assert.True(Section.CurrentSeason!.IsPremiumOfferBought);
        Assert.Equal(370, Section.CurrentSeason.SeasonPoints);
        _game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void At_the_end_the_bubble_hides_and_the_rewards_left_are_listed_free_before_premium_paid_once_and_the_next_season_follows()
    {
        ReachUnlockedCity();
        var stored = Savegame.Resolve<Game.SeasonPass.Persistence.ISeasonPassFeaturePersistence>().CurrentPersistence.Value.Single();
        (stored.SeasonPoints.Value, stored.IsPremium.Value) = (230, true);
        _game.Advance(TimeSpan.FromSeconds(2));
        var ended = Section.CurrentSeason!.MetaSavegame;
        var before = Gems;

        _game.Clock.SetNow(new DateTimeOffset(ended.EndAtUtc.AddSeconds(2), TimeSpan.Zero));
        _game.RunUntil(() => City.Resolve<SeasonPassRewardsAutoCollectPanelController>().Rows.Count > 0, what: "with the auto-collect shown");
        Assert.False(City.Resolve<SeasonPassBubbleController>().Button.Visible);
        Assert.Equal(6, City.Resolve<SeasonPassRewardsAutoCollectPanelController>().Rows.Count);

        _game.Advance(TimeSpan.FromSeconds(1));
        _game.Click(GameRoot.Resolve<SeasonPassRewardsAutoCollectPanelView>().ClaimButton);
        for (var i = 0; i < 12; i++)
        {
            _game.Advance(TimeSpan.FromSeconds(1));
            if (_game.VisibleTexts().Contains("Collect"))
                _game.Click("Collect");
        }

        _game.RunUntil(() => Section.CurrentSeason?.MetaSavegame.SeasonId != ended.SeasonId, what: "with the next season stored");
        Assert.Equal(before + 20 + 50 + 10 + 40, Gems);
        Assert.Equal((0, false), (Section.CurrentSeason!.SeasonPoints, Section.CurrentSeason.IsPremiumOfferBought));
        _game.AssertNoUnexpectedErrors();
    }
}
