using Pyrelane.Driver;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Captains.Config;
using Pyrelane.Game.Captains.Models;
using Pyrelane.Game.Captains.Panels;
using Pyrelane.Game.Cities;
using Pyrelane.Game.Cities.Switching;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.FireEmergency.Info;
using Pyrelane.Game.FireEmergency.Lobby;
using Pyrelane.Game.FireEmergency.Panels;
using Pyrelane.Game.FireEmergency.Persistence;
using Pyrelane.Game.FireEmergency.Result;
using Pyrelane.Game.Presentation.Hud;
using Pyrelane.Game.Presentation.Localization;
using Pyrelane.Game.Progress;
using Pyrelane.Game.SeasonPass;
using Pyrelane.Game.SeasonPass.Announcement;
using Pyrelane.Game.SeasonPass.AutoCollect;
using Pyrelane.Game.SeasonPass.Panel;
using Pyrelane.Game.Shell.Panels;
using Pyrelane.Game.Shell.Scenes;
using Pyrelane.Game.Shop.Confirmation;
using Pyrelane.Game.Tutorial.Interface;
using Pyrelane.Game.TutorialState;

namespace Pyrelane.Scenarios.Features;

/// <summary>
/// The season as it is reached and played by clicks: the unlock in the event city, the points of victories and
/// milestones, claiming on the panel, its taps, the panel in another language and the season's end.
/// </summary>
public sealed class SeasonPlayScenarios : IDisposable
{
    private readonly GameDriver _game = new(seed: 43);

    public void Dispose() => _game.Dispose();

    private Scope GameRoot => _game.Host.SceneScope((int)SceneIndex.GameRoot)!;

    private Scope Savegame => _game.Host.SceneScope((int)SceneIndex.Savegame)!;

    /// <summary>The level that runs, the event city's included.</summary>
    private Scope Level => EventCityPlay.Level(_game);

    private SeasonPassSavegame? Season => Savegame.Resolve<SeasonPassFeatureSavegame>().CurrentSeason;

    private int Points => Season?.SeasonPoints ?? 0;

    private double Gems => Savegame.Resolve<IGemsPersistence>().Gems.Value;

    private ISeasonPassData Data => Level.Resolve<ISeasonPassData>();

    private SeasonPassBubbleView Bubble => Level.Resolve<SeasonPassBubbleController>().View;

    private SeasonPassPanelView Panel => GameRoot.Resolve<SeasonPassPanelView>();

    private SeasonPassAnnouncementPanelView Announcement => GameRoot.Resolve<SeasonPassAnnouncementPanelView>();

    private SeasonPassTierItemView Tier(int level) => Level.Resolve<SeasonPassPanelController>().Tiers[level];

    private bool AnyPanelShown => _game.Interface.ShownElements().OfType<PanelView>().Any(static p => p.IsShown);

    /// <summary>
    /// A savegame with the fire emergency's lesson and the first event city's lesson done, the event cities open and a
    /// season on the calendar; the event boosts' lesson is still to come, so the season is not open yet.
    /// </summary>
    private void ReachLockedSeason()
    {
        _game.RunUntil(() => _game.InCity && !_game.Host.Engine.Scenes.IsBusy, what: "in the city");
        Savegame.Resolve<ITutorialPoolPersistence>()[TutorialType.FireEmergencyTutorial].IsCompleted.Value = true;
        EventCityPlay.OpenTheFeature(_game, boostsLessonDone: false);
        _game.RunUntil(() => Season is not null, what: "with the calendar's season stored");
        Assert.False(Bubble.Button.Visible);
    }

    /// <summary>
    /// Ends the event boosts' lesson as its end step does: the game holds no such lesson yet, so the flag stands in for
    /// the player's last click in it.
    /// </summary>
    private void FinishEventBoostsLesson() =>
        Savegame.Resolve<ITutorialPoolPersistence>()[TutorialType.CityEventBoostsTutorial].IsCompleted.Value = true;

    /// <summary>Lets the announcement open and closes it, so that the season can be played.</summary>
    private void PastTheAnnouncement()
    {
        _game.RunUntil(() => Announcement.IsShown, what: "with the season announced");
        _game.Advance(TimeSpan.FromSeconds(1));
        _game.Host.Input.Back();
        _game.Advance(TimeSpan.FromSeconds(1));
    }

    [Fact]
    public void In_the_event_city_the_end_of_the_last_lesson_shows_the_bubble_within_a_second_and_the_announcement_waits_for_the_panels()
    {
        ReachLockedSeason();
        EventCityPlay.EnterTheEvent(_game);

        // The event boosts lesson, played by its arrows; the event shop stands open as its last dialog ends: the bubble
        // shows at once, the announcement waits.
        var dialog = Level.Resolve<TutorialDialogController>().View;
        _game.RunUntil(() => dialog.IsShown, maxFrames: 600, what: "the chief on the boosts");
        _game.Click(dialog.ContinueButton);
        _game.RunUntil(() => _game.ArrowView() is not null, what: "the arrow on the event shop's button");
        _game.TapArrow();
        _game.RunUntil(() => dialog.IsShown, what: "the chief in the event shop");
        _game.Frames(30);
        _game.Click(dialog.ContinueButton);
        _game.RunUntil(() => _game.ArrowView() is not null, what: "the arrow on the lesson's boost");
        _game.TapArrow();
        _game.RunUntil(() => _game.ArrowView()?.Tracked == GameRoot.Resolve<GenericPurchaseConfirmationView>().ConfirmButtonAnchor,
            what: "the arrow on the confirm button");
        _game.TapArrow();
        _game.RunUntil(() => _game.VisibleTexts().Contains("Collect"), what: "the boost's feedback");
        _game.Frames(60);
        _game.Click("Collect");
        _game.RunUntil(() => dialog.IsShown, what: "the chief after the purchase");
        Assert.False(Bubble.Button.Visible);
        _game.Frames(30);
        _game.Click(dialog.ContinueButton);
        _game.RunUntil(() => Bubble.Button.Visible, maxFrames: 60, what: "with the bubble shown within a second");
        Assert.True(AnyPanelShown);
        var number = Season!.MetaSavegame.SeasonNumber;
        Assert.Equal($"Season {number}", Bubble.Button.Label?.Text);
        _game.Advance(TimeSpan.FromSeconds(5));
        Assert.False(Announcement.IsShown);

        // Once the last panel has gone, the game must stay idle for a dozen frames before the announcement opens.
        _game.Host.Input.Back();
        var frames = 0;
        while (!Announcement.IsShown && frames < 120)
        {
            _game.Frames();
            frames++;
        }

        Assert.True(Announcement.IsShown, "the announcement never opened");
        Assert.InRange(frames, 12, 60);
        Assert.Contains($"Season {number} has begun!", _game.VisibleTexts());
        Assert.True(Season.HasSeenAnnouncement);

        _game.Advance(TimeSpan.FromSeconds(1));
        _game.Click("Go!");
        _game.Advance(TimeSpan.FromSeconds(1));
        Assert.True(Panel.IsShown);
        _game.Advance(TimeSpan.FromSeconds(3));
        _game.Restart();
        _game.RunUntil(() => _game.InCity && !_game.Host.Engine.Scenes.IsBusy, maxFrames: 1800, what: "in a city again");
        _game.Advance(TimeSpan.FromSeconds(5));
        Assert.True(Bubble.Button.Visible);
        Assert.False(Announcement.IsShown);
        _game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void Victories_and_milestones_earn_their_rows_only_while_the_season_runs_and_each_reached_reward_pays_once()
    {
        ReachLockedSeason();
        Level.Resolve<ICaptainModelPool>().GetCaptain(1).GameItem.AddAmount(1);
        _game.Frames(2);

        // Before the season runs a victory earns nothing.
        WinLevel(1);
        Assert.Equal(0, Points);

        FinishEventBoostsLesson();
        PastTheAnnouncement();
        Savegame.Resolve<IFireEmergencyPersistence>().CurrentLevel.Value = 1;
        WinLevel(1);
        Assert.Equal(Data.GetSeasonPointsForFireEmergency(1), Points);

        // The first two milestones of the event pay their rows once; entering the event again pays nothing more.
        var before = Points;
        EventCityPlay.EnterTheEvent(_game);
        var variant = EventCityPlay.Pool(_game).Current!.MetaPersistence.RewardVariant;
        EventCityPlay.RaiseEventItems(_game, _game.Host.SceneScope((int)SceneIndex.GameRoot)!.Resolve<Game.EventCities.IEventRewardData>().GetRequiredUpgradeCount(variant, 1));
        _game.Advance(TimeSpan.FromSeconds(2));
        var milestones = Data.GetSeasonPointsForMilestone(0) + Data.GetSeasonPointsForMilestone(1);
        Assert.Equal(before + milestones, Points);
        Level.Resolve<ICitySwitchService>().SwitchTo(CityId.IdleCity);
        _game.RunUntil(() => _game.InCity && !_game.Host.Engine.Scenes.IsBusy && Level.Resolve<IActiveCityIdProvider>().ActiveCityId == CityId.IdleCity,
            maxFrames: 1800, what: "back in the first city");
        CloseWhatOpens();
        _game.Click("Cities");
        _game.Frames(30);
        _game.Click(_game.Interface.ShownElements().OfType<Game.EventCities.Selection.CitySelectionEventGroupView>().Single().OpenButton);
        _game.RunUntil(() => _game.InCity && !_game.Host.Engine.Scenes.IsBusy && Level.Resolve<IActiveCityIdProvider>().ActiveCityId == CityId.EventCity,
            maxFrames: 1800, what: "in the event city again");
        _game.Advance(TimeSpan.FromSeconds(3));
        Assert.Equal(before + milestones, Points);
        CloseWhatOpens();

        // Levels 0 and 1 are reached: each free reward pays once, a double click included, and the mark goes with them.
        var level = Level.Resolve<ICurrentSeasonPassProvider>().Current.Value.Single().ProgressModel.CurrentLevel.Value;
        Assert.Equal(1, level);
        Assert.True(Bubble.Mark.Visible);
        _game.Click(Bubble.Button);
        _game.Advance(TimeSpan.FromSeconds(1));
        var gems = Gems;
        ClickTile(0, premium: false);
        // The second click of a double click lands on whatever is there by then.
        _game.Tap(Tier(0).FreeLaneRewardItem.ItemButton.CanvasBounds.Center);
        _game.CollectFeedback();
        Assert.Equal(gems + 20, Gems);
        Assert.True(Bubble.Mark.Visible);
        ClickTile(1, premium: false);
        _game.CollectFeedback();
        ClickTile(1, premium: false);
        _game.CollectFeedback();
        Assert.Equal(gems + 20 + 10, Gems);
        Assert.All(Season!.FreeObjectivesSavegame.Objectives.Take(2), static o => Assert.True(o.IsClaimed));
        Assert.False(Bubble.Mark.Visible);
        _game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void The_panel_speaks_the_new_language_at_once_and_the_locked_captain_tile_shows_the_seasons_captain()
    {
        ReachLockedSeason();
        FinishEventBoostsLesson();
        PastTheAnnouncement();
        _game.Click(Bubble.Button);
        _game.Advance(TimeSpan.FromSeconds(1));
        var number = Season!.MetaSavegame.SeasonNumber;
        Assert.Equal($"Season {number}", Panel.SeasonNumber.Text);
        Assert.Equal("Get the Gold Pass: the golden road's rewards and 370 season points at once!", Panel.PrePurchaseFooterText.Text);

        GameRoot.Resolve<ILocalizationService>().SetCurrentLanguageCode("de");
        _game.Frames(2);
        Assert.Equal($"Saison {number}", Panel.SeasonNumber.Text);
        Assert.Equal("Hol dir den Goldpass: die Belohnungen des goldenen Wegs und sofort 370 Saisonpunkte!", Panel.PrePurchaseFooterText.Text);
        Assert.Equal($"Saison {number}", Bubble.Button.Label?.Text);
        GameRoot.Resolve<ILocalizationService>().SetCurrentLanguageCode("en");
        _game.Frames(2);

        // The top premium reward is the season's captain: locked, its tile opens her details rather than the offer.
        Level.Resolve<ISeasonPassPanelModel>().OpenOnTier(30, instant: true);
        _game.Advance(TimeSpan.FromSeconds(1));
        var top = Tier(30).PremiumLaneRewardItem;
        Assert.True(top.IsLocked);
        // Her tile shows her own portrait, the one her details and the offer's banner show.
        Assert.Same(Level.Resolve<ICaptainsConfig>().GetById(SeasonPassRewardItemController.SeasonPassCaptainId).Icon, top.ItemButton.IconElement!.Sprite);
        _game.Click(top.ItemButton);
        _game.Advance(TimeSpan.FromSeconds(1));
        var details = GameRoot.Resolve<CaptainOverviewDetailsPanelView>();
        Assert.True(details.IsShown);
        var captain = Level.Resolve<ICaptainModelPool>().GetCaptain(SeasonPassRewardItemController.SeasonPassCaptainId);
        Assert.Contains(captain.Name, _game.VisibleTexts());
        Assert.False(GameRoot.Resolve<SeasonPassOfferPanelView>().IsShown);

        // Any other locked premium tile offers the pass; an unreached free one only says so; a claimed one does nothing.
        _game.Host.Input.Back();
        _game.Advance(TimeSpan.FromSeconds(1));
        Level.Resolve<ISeasonPassPanelModel>().OpenOnTier(0, instant: true);
        _game.Advance(TimeSpan.FromSeconds(1));
        var gems = Gems;
        ClickTile(2, premium: false);
        _game.Frames(2);
        Assert.Contains("Reach this level to claim the reward.", _game.VisibleTexts());
        Assert.False(Level.Resolve<ICurrentSeasonPassProvider>().Current.Value.Single().RewardModelPool.GetRewardModel(2, isPremium: false).IsClaimed.Value);
        ClickTile(0, premium: false);
        _game.CollectFeedback();
        ClickTile(0, premium: false);
        _game.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal(gems + 20, Gems);
        Assert.True(Panel.IsShown);
        Assert.False(GameRoot.Resolve<SeasonPassOfferPanelView>().IsShown);
        ClickTile(1, premium: true);
        _game.Advance(TimeSpan.FromSeconds(1));
        Assert.True(GameRoot.Resolve<SeasonPassOfferPanelView>().IsShown);
        _game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void A_season_ending_closes_its_open_panel_and_one_with_every_reward_claimed_ends_without_the_auto_collect()
    {
        ReachLockedSeason();
        FinishEventBoostsLesson();
        PastTheAnnouncement();
        var first = Season!.MetaSavegame;

        // The panel stands open as the season ends: it closes, the bubble hides and the reward left is handed out.
        _game.Click(Bubble.Button);
        _game.Advance(TimeSpan.FromSeconds(1));
        Assert.True(Panel.IsShown);
        _game.Clock.SetNow(new DateTimeOffset(first.EndAtUtc.AddSeconds(1), TimeSpan.Zero));
        _game.RunUntil(() => !Panel.IsShown, maxFrames: 180, what: "with the panel closed by the season's end");
        Assert.False(Bubble.Button.Visible);
        _game.RunUntil(() => Level.Resolve<SeasonPassRewardsAutoCollectPanelController>().Rows.Count > 0, what: "with the auto-collect shown");
        Assert.Single(Level.Resolve<SeasonPassRewardsAutoCollectPanelController>().Rows);
        _game.Advance(TimeSpan.FromSeconds(1));
        _game.Click(GameRoot.Resolve<SeasonPassRewardsAutoCollectPanelView>().ClaimButton);
        _game.CollectFeedback();
        _game.RunUntil(() => Season?.MetaSavegame.SeasonId != first.SeasonId && Bubble.Button.Visible, maxFrames: 600, what: "with the next season running");

        // The next season's only reached reward is claimed from its panel: at its end nothing waits, so nothing opens.
        var second = Season!.MetaSavegame;
        PastTheAnnouncement();
        _game.Click(Bubble.Button);
        _game.Advance(TimeSpan.FromSeconds(1));
        ClickTile(0, premium: false);
        _game.CollectFeedback();
        Assert.False(Bubble.Mark.Visible);
        _game.Host.Input.Back();
        _game.Advance(TimeSpan.FromSeconds(1));
        var gems = Gems;
        _game.Clock.SetNow(new DateTimeOffset(second.EndAtUtc.AddSeconds(1), TimeSpan.Zero));
        var opened = false;
        _game.RunUntil(() =>
        {
            opened |= GameRoot.Resolve<SeasonPassRewardsAutoCollectPanelView>().IsShown;
            return Season?.MetaSavegame.SeasonId != second.SeasonId;
        }, maxFrames: 600, what: "with the third season stored");
        for (var i = 0; i < 5 * 60; i++)
        {
            _game.Frames();
            opened |= GameRoot.Resolve<SeasonPassRewardsAutoCollectPanelView>().IsShown;
        }

        Assert.False(opened, "the auto-collect opened for a season with nothing left");
        Assert.Equal(gems, Gems);
        Assert.Equal(0, Points);
        _game.AssertNoUnexpectedErrors();
    }

    /// <summary>Wins <paramref name="level"/> with captain 1 by clicks, from the bubble to the result panel's Continue.</summary>
    private void WinLevel(int level)
    {
        var bubble = GameRoot.Resolve<HudView>().BubbleGroup.Children.Single(static c => c.Name == "FireEmergencyBubble");
        var panel = GameRoot.Resolve<FireEmergencyPanelView>();
        if (!panel.IsShown)
        {
            _game.Click(bubble);
            _game.Frames(30);
        }

        var item = panel.ListView.Content.Children.Single(c => c.Name == "FireEmergencyLevel" + level);
        panel.ListView.ScrollTo(item, 0);
        _game.Frames(2);
        _game.Click(item);
        _game.Frames(30);
        _game.Click(GameRoot.Resolve<FireEmergencyInfoPanelView>().StartButton);
        _game.Advance(TimeSpan.FromSeconds(2));
        var screen = GameRoot.Resolve<BattleScreenView>();
        var card = screen.CaptainList.Content.Children.OfType<CaptainBattleCardView>().Single(static c => c.Name == "CaptainBattleCard1");
        if (!card.SelectedForBattle.IsShown)
            _game.Click(card.Card);
        _game.Click(screen.StartBattleButton);
        var result = GameRoot.Resolve<FireEmergencyBattleResultPanelView>();
        _game.RunUntil(() => result.IsShown && result.ContinueButton.Interactable, maxFrames: 60 * 120, what: $"level {level} won");
        _game.Click(result.ContinueButton);
        _game.Advance(TimeSpan.FromSeconds(2));
        CloseWhatOpens();
    }

    /// <summary>Scrolls the season's list to a tier, as the player does, and taps one of its two rewards.</summary>
    private void ClickTile(int level, bool premium)
    {
        Panel.ScrollTo(Tier(level), 0);
        _game.Frames(2);
        _game.Click(premium ? Tier(level).PremiumLaneRewardItem.ItemButton : Tier(level).FreeLaneRewardItem.ItemButton);
    }

    /// <summary>Closes every panel that opened on its own, with the back key.</summary>
    private void CloseWhatOpens()
    {
        for (var i = 0; i < 6 && AnyPanelShown; i++)
        {
            _game.Host.Input.Back();
            _game.Advance(TimeSpan.FromSeconds(1));
        }
    }
}
