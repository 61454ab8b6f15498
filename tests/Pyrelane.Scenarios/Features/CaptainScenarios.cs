using Pyrelane.Driver;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Captains.Figures;
using Pyrelane.Game.Captains.Models;
using Pyrelane.Game.Captains.Panels;
using Pyrelane.Game.Captains.Tab;
using Pyrelane.Game.Chests.Draw;
using Pyrelane.Game.Chests.Opening;
using Pyrelane.Game.Chests.Panels;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.Economy.CashFlow;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.FireStation.Panels;
using Pyrelane.Game.FireStation.Views;
using Pyrelane.Game.GameData.Stats;
using Pyrelane.Game.Presentation.Hud;
using Pyrelane.Game.Shell.Scenes;

namespace Pyrelane.Scenarios.Features;

/// <summary>
/// Captains in the running game: cards make a captain, the HUD's button leads to the collection, the area panel's
/// captain tab assigns it to the garage, whose stat and cash-flow factor follow, and a move elsewhere asks first. A
/// chest's cards are shown one by one; an opening without cards shows nothing.
/// </summary>
public sealed class CaptainScenarios : IDisposable
{
    private readonly GameDriver _game = new(seed: 21);

    public void Dispose() => _game.Dispose();

    private IScope GameRoot => _game.Host.SceneScope((int)SceneIndex.GameRoot)!;

    private IScope Level => _game.Host.SceneScope(CityConfig.LevelScene(0))!;

    private ICaptainModelPool Captains => Level.Resolve<ICaptainModelPool>();

    private AreaInfoPanelView Panel => GameRoot.Resolve<AreaInfoPanelView>();

    [Fact]
    public void A_speed_captain_is_assigned_on_the_garages_captain_tab_and_its_effect_shows_on_the_stat_and_the_figures()
    {
        ReachCity();
        var hud = GameRoot.Resolve<HudView>();
        var button = hud.RightColumn.Children.Single(c => c.Name == "CaptainsButton");
        Assert.False(button.IsShown, "the captains button shows before any card is owned");
        var stat = Level.Resolve<IFireStationStatsModelPool>().GetStatsModel(1).GetStat(StatType.ResolutionDuration);
        var before = stat.CurrentValue.Value;
        var factor = Level.Resolve<ICityCashFlowProvider>().FireStationCashFlowProviders[1]
            .CaptainEffectProcessingSpeedBoostProvider.GetProcessingSpeedBoost(StatType.ResolutionDuration);
        Assert.Equal(1, factor.Value);
        TapRoom(1, AreaType.Garage);
        Assert.True(Panel.IsShown);

        // Cards come while the panel is open: the button shows, and the tab offers the new captain, one who speeds up
        // whichever room it runs.
        var captain = Captains.GetCaptain(8);
        captain.GameItem.AddAmount(4);
        _game.Frames(2);
        Assert.True(button.IsShown);
        _game.Click(Panel.TabButtons.Single(t => t.TabType == AreaInfoPanelTabType.Captain).TabButton);
        _game.Frames(5);
        var tab = Panel.CaptainTab;
        Assert.True(tab.IsShown);
        Assert.True(tab.CaptainGroupView.NoOwnedCaptainsGroup.IsShown is false);
        var entry = tab.CaptainGroupView.ContentParent.Children.OfType<CaptainAssignmentOptionView>().Single(e => e.IsShown);
        Assert.Equal("CaptainOption8", entry.Name);
        _game.Click(entry.Button);
        _game.Frames(3);

        var bonus = captain.Effect.BonusFactor.Value;
        Assert.True(captain.Effect.IsActive.Value);
        Assert.Equal(before / (1 + bonus), stat.CurrentValue.Value, 9);
        Assert.Equal(1 + bonus, factor.Value, 9);
        Assert.True(tab.AssignedCaptainView.Button.IsShown);
        Assert.DoesNotContain(tab.CaptainGroupView.ContentParent.Children, e => e.IsShown);

        // A level-up changes the stat at once.
        captain.GameItem.AddAmount(20);
        Assert.Equal(before / (1 + captain.Effect.BonusFactor.Value), stat.CurrentValue.Value, 9);

        // The assignment is saved with the game and comes back with the city.
        _game.Restart();
        ReachCity();
        Assert.True(Captains.GetCaptain(8).Effect.IsActive.Value);
        Assert.Same(Captains.GetCaptain(8), Captains.ObserveAssignedAtCurrentGameLevel(new AreaId(1, AreaType.Garage)).Value.Single());
        _game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void A_captain_working_elsewhere_moves_only_after_the_question_and_cancel_changes_nothing()
    {
        ReachCity();
        var general = Captains.GetCaptain(8);
        general.GameItem.AddAmount(1);
        Captains.Assign(new AreaId(1, AreaType.Garage), general);
        TapRoom(1, AreaType.Lobby);
        _game.Click(Panel.TabButtons.Single(t => t.TabType == AreaInfoPanelTabType.Captain).TabButton);
        _game.Frames(5);
        var entry = Panel.CaptainTab.CaptainGroupView.ContentParent.Children.OfType<CaptainAssignmentOptionView>().Single(e => e.IsShown);
        Assert.True(entry.WorkingTextGroup.IsShown);
        Assert.Contains("Garage", entry.RoomNameText.Text, StringComparison.Ordinal);

        var question = GameRoot.Resolve<CaptainAssigmentConfirmationPanelView>();
        _game.Click(entry.Button);
        _game.Frames(30);
        Assert.True(question.IsShown);
        Assert.Contains("Garage", question.Description.Text, StringComparison.Ordinal);
        Assert.DoesNotContain(" - ", question.Description.Text, StringComparison.Ordinal);
        _game.Click(question.CancelButton);
        _game.Frames(30);
        Assert.False(question.IsShown);
        Assert.Equal(AreaType.Garage, general.Assignment.Value.Single().AreaId.AreaType);

        _game.Click(entry.Button);
        _game.Frames(30);
        _game.Click(question.ConfirmButton);
        _game.Frames(30);
        Assert.Equal(AreaType.Lobby, general.Assignment.Value.Single().AreaId.AreaType);
        _game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void A_chest_shows_its_cards_one_tap_at_a_time_and_an_empty_one_completes_at_once()
    {
        ReachCity();
        var feedback = Level.Resolve<IOpenChestFeedbackModel>();
        var cards = Level.Resolve<IChestCardFeedbackModel>();
        var panel = GameRoot.Resolve<ChestCardFeedbackPanelView>();
        var completions = 0;
        using var _ = feedback.OnFeedbackComplete.Subscribe(_ => completions++);
        CardsReceivedEvent? opened = null;
        using var __ = feedback.OnCardsReceived.Subscribe(e => opened = e);

        Level.Resolve<IChestGameItemProcessor>().Process(2);
        Assert.NotNull(opened);
        Assert.Equal(25, opened.CardsReceived.Sum(s => s.Gains.AmountParts));
        Assert.All(opened.CardsReceived, s => Assert.True(s.IsNewCard));
        cards.ShowCardFeedback(opened);
        _game.Frames(30);
        Assert.True(panel.IsShown);
        Assert.Equal($"1/{opened.CardsReceived.Count}", panel.CounterText.Text);
        Assert.True(panel.NewBadge.IsShown);
        // A tap while a card is being revealed skips to its end; the next one brings the next card.
        var presentation = Level.Resolve<ChestCardFeedbackPanelController>();
        for (var i = 1; i < opened.CardsReceived.Count; i++)
        {
            Assert.True(presentation.IsRevealing);
            _game.Click(panel.TapArea);
            Assert.False(presentation.IsRevealing);
            _game.Click(panel.TapArea);
            _game.Frames(2);
        }

        Assert.Equal($"{opened.CardsReceived.Count}/{opened.CardsReceived.Count}", panel.CounterText.Text);
        Assert.Equal(0, completions);
        _game.RunUntil(() => !presentation.IsRevealing, what: "the last card revealed");
        _game.Click(panel.TapArea);
        _game.Frames(30);
        Assert.False(panel.IsShown);
        Assert.Equal(1, completions);

        // With every drawable captain at the top nothing is drawn; nothing opens and the feedback ends once.
        foreach (var captain in Captains.Captains)
            captain.GameItem.AddAmount(1000);
        Level.Resolve<IChestGameItemProcessor>().Process(1);
        cards.ShowCardFeedback(opened = opened with { CardsReceived = [] });
        _game.Frames(10);
        Assert.False(panel.IsShown);
        Assert.Equal(2, completions);
        _game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void The_collection_lists_every_captain_by_rarity_and_a_card_opens_its_details()
    {
        ReachCity();
        Captains.GetCaptain(1).GameItem.AddAmount(1);
        _game.Frames(2);
        var hud = GameRoot.Resolve<HudView>();
        _game.Click(hud.RightColumn.Children.Single(c => c.Name == "CaptainsButton"));
        _game.Frames(40);
        var collection = GameRoot.Resolve<CaptainCollectionPanelView>();
        Assert.True(collection.IsShown);
        var sections = collection.SectionsParent.Children.OfType<CaptainsSectionView>().ToList();
        Assert.Equal(["section_Rare", "section_Common", "section_Epic", "section_Legendary"], sections.Select(s => s.Name));
        Assert.Equal(17, sections.Sum(s => s.Cards.Children.Count));
        var first = sections[0].Cards.Children.OfType<CaptainCardView>().First();
        Assert.True(first.IsOwned);
        Assert.False(sections[3].Cards.Children.OfType<CaptainCardView>().First().IsOwned);
        _game.Click(first);
        _game.Frames(40);
        var details = GameRoot.Resolve<CaptainOverviewDetailsPanelView>();
        Assert.True(details.IsShown);
        Assert.Equal("Rosa Brandt", details.DescriptionView.NameText.Text);
        Assert.Equal("150%", details.BattleStatDescriptionView.GetItem(Game.Captains.Data.CaptainBattleStatType.CritDamage).ValueText.Text);
        _game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void An_assigned_captain_strolls_in_its_room_pausing_at_each_point_and_leaves_with_its_assignment()
    {
        ReachCity();
        var garage = new AreaId(1, AreaType.Garage);
        var captain = Captains.GetCaptain(1);
        captain.GameItem.AddAmount(1);
        var spawner = Level.Resolve<CaptainSpawner>();
        Assert.Empty(spawner.Controllers);

        Captains.Assign(garage, captain);
        var actor = Assert.Single(spawner.Controllers).Actor;
        var bounds = Level.Resolve<IFireStationViewPool>().GetFireStationViewById(1).GetAreaView(AreaType.Garage).AreaBounds;
        Assert.True(bounds.ContainsXZ(actor.Position), $"{actor.Position} is outside the garage");
        var points = new List<System.Numerics.Vector3>();
        using var _ = captain.CurrentDestination.Subscribe(d => points.AddRange(d));
        var moving = 0;
        for (var second = 0; second < 30; second++)
        {
            _game.Advance(TimeSpan.FromSeconds(1));
            moving += actor.CaptainMeshView!.Animator.IsMoving == true ? 1 : 0;
            Assert.True(bounds.ContainsXZ(actor.Position), $"{actor.Position} left the garage");
        }

        Assert.True(points.Count >= 3, $"the captain stopped after {points.Count} points");
        Assert.All(points, p => Assert.True(bounds.ContainsXZ(p)));
        Assert.InRange(moving, 1, 29);

        Captains.Unassign(garage);
        Assert.Empty(spawner.Controllers);
        Assert.False(actor.Owner.ActiveSelf);
        _game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void A_batch_of_rewards_shows_the_card_reward_then_each_chest_opening_and_its_cards_strictly_in_turn()
    {
        ReachCity();
        var rewards = GameRoot.Resolve<IFactory<int, double, Game.Items.RewardItem>>();
        var grants = Level.Resolve<Game.Items.Processors.IGameItemProcessorFacade<Game.Items.GameItemType>>();
        var feedback = Level.Resolve<IOpenChestFeedbackModel>();
        Game.Items.IRewardItem<Game.Items.GameItemType>[] batch = [rewards.Create(502, 3), rewards.Create(602, 2)];
        feedback.DeferFeedback = true;
        grants.Process(batch);
        feedback.DeferFeedback = false;
        Assert.Equal(3 + 25 + 25, Captains.Captains.Sum(c => c.CardsAmountTotal.Value));

        Level.Resolve<Game.Items.Feedback.IGameItemVisualFeedbackProcessorFacade>().Process(batch);
        _game.Frames(30);
        var reward = GameRoot.Resolve<Game.Items.Feedback.GameItemFeedbackPanelView>();
        var opening = GameRoot.Resolve<OpenChestFeedbackPanelView>();
        var cards = GameRoot.Resolve<ChestCardFeedbackPanelView>();
        Assert.True(reward.IsShown);
        Assert.Contains("Otto Kessel", _game.VisibleTexts());
        Assert.False(opening.IsShown);
        _game.Click(reward.CollectButton);
        _game.Frames(30);

        for (var chest = 0; chest < 2; chest++)
        {
            Assert.True(opening.IsShown, $"chest {chest + 1} did not open");
            Assert.Contains("Huge captain chest", _game.VisibleTexts());
            _game.Advance(TimeSpan.FromSeconds(2));
            Assert.False(opening.IsShown);
            Assert.True(cards.IsShown);
            while (cards.IsShown)
            {
                _game.Click(cards.TapArea);
                _game.Frames(30);
            }
        }

        Assert.False(opening.IsShown);
        _game.AssertNoUnexpectedErrors();
    }

    private void ReachCity()
    {
        _game.RunUntil(() => _game.InCity && !_game.Host.Engine.Scenes.IsBusy, what: "in the city");
        _game.Frames(5);
    }

    private void TapRoom(int stationId, AreaType area)
    {
        var world = Level.Resolve<IFireStationViewPool>().GetFireStationViewById(stationId).GetAreaView(area).Layout.ClickCollider.WorldBox.Center;
        var camera = _game.Host.Engine.Tree.MainCamera!;
        var (at, inFront) = camera.WorldToScreenPoint(world);
        Assert.True(inFront, $"{world} is behind the camera");
        _game.Host.Input.PointerDown(0, at);
        _game.Frames(2);
        _game.Host.Input.PointerUp(0, at);
        _game.Advance(TimeSpan.FromSeconds(1));
    }
}
