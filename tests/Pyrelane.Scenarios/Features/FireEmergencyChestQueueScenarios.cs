using Pyrelane.Driver;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Captains.Models;
using Pyrelane.Game.Chests.Panels;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.FireEmergency;
using Pyrelane.Game.FireEmergency.Chests;
using Pyrelane.Game.FireEmergency.Feature;
using Pyrelane.Game.FireEmergency.Info;
using Pyrelane.Game.FireEmergency.Lobby;
using Pyrelane.Game.FireEmergency.Panels;
using Pyrelane.Game.FireEmergency.Persistence;
using Pyrelane.Game.FireEmergency.Result;
using Pyrelane.Game.Items.Feedback;
using Pyrelane.Game.Presentation.Hud;
using Pyrelane.Game.SeasonPass;
using Pyrelane.Game.SeasonPass.Announcement;
using Pyrelane.Game.SeasonPass.Panel;
using Pyrelane.Game.Shell.Scenes;
using Pyrelane.Game.Shop.Panel;
using Pyrelane.Game.Shop.Store;
using Pyrelane.Game.Tutorial;

namespace Pyrelane.Scenarios.Features;

/// <summary>
/// The chest queue of the Gold Pass, by clicks: a locked chest lines up behind the unlocking one and starts by itself
/// when that one ends, also while the game is closed, and one that starts early because the chest before it was
/// skipped keeps the time it has run across a restart. Without the pass the same slot offers only the gem skip.
/// </summary>
public sealed class FireEmergencyChestQueueScenarios : IDisposable
{
    // Levels 1 and 2 both win the small chest: 60 gems, an hour to unlock, 30 gems to skip before it starts.
    private const double UnlockSeconds = 3600;

    private readonly GameDriver _game = new(seed: 26);

    public void Dispose() => _game.Dispose();

    private IScope GameRoot => _game.Host.SceneScope((int)SceneIndex.GameRoot)!;

    private IScope Level => _game.Host.SceneScope(CityConfig.LevelScene(0))!;

    private IScope Savegame => _game.Host.SceneScope((int)SceneIndex.Savegame)!;

    private IFireEmergencyFeatureModel Feature => Level.Resolve<IFireEmergencyFeatureModel>();

    private IFireEmergencyPersistence Stored => Savegame.Resolve<IFireEmergencyPersistence>();

    private FireEmergencyPanelView Panel => GameRoot.Resolve<FireEmergencyPanelView>();

    private BattleScreenView Screen => GameRoot.Resolve<BattleScreenView>();

    private FireEmergencyBattleResultPanelView Result => GameRoot.Resolve<FireEmergencyBattleResultPanelView>();

    private FireEmergencyChestSlotConfirmationPanelView Confirmation => GameRoot.Resolve<FireEmergencyChestSlotConfirmationPanelView>();

    private string PurchaseLabel => Confirmation.PurchaseButton.Label!.Text;

    private DateTime Now => _game.Clock.Now.UtcDateTime;

    [Fact]
    public void With_the_gold_pass_a_locked_chest_waits_behind_the_unlocking_one_and_starts_by_itself_when_it_ends()
    {
        ReachRunningSeason();
        BuyGoldPass();
        WinLevel(1);
        WinLevel(2);
        OpenPanel();
        Assert.Equal([ChestSlotState.CanBeStarted, ChestSlotState.CanBeStarted], [Slot(0).SlotState, Slot(1).SlotState]);

        StartFromConfirmation(0);
        var firstStart = Stored.ChestSlots[0].UnlockStartedTimestamp;
        Assert.Equal((ChestSlotState.CanBeQueued, "Queue"), (Slot(1).SlotState, Slot(1).StateText.Text));

        // Queued from its confirmation, which is set up anew: still locked behind the unlocking chest, so only the
        // skip at the full-time price is left.
        _game.Click(Slot(1));
        _game.Frames(30);
        Assert.Equal("Queue next", PurchaseLabel);
        _game.Click(Confirmation.PurchaseButton);
        _game.Frames(5);
        Assert.True(Confirmation.IsShown);
        Assert.StartsWith("Open\n", PurchaseLabel, StringComparison.Ordinal);
        Assert.EndsWith(" 30", PurchaseLabel, StringComparison.Ordinal);
        Assert.Equal((ChestSlotState.InQueue, "Queued"), (Slot(1).SlotState, Slot(1).StateText.Text));
        Assert.Equal(FireEmergencyChestSlotUnlockState.Locked, Stored.ChestSlots[1].UnlockState.Value);
        Assert.Equal(firstStart.AddSeconds(UnlockSeconds), Stored.ChestSlots[1].UnlockStartedTimestamp);
        _game.Host.Input.Back();
        _game.Frames(30);

        // Closed past the first chest's end: the queued one has been unlocking since that moment.
        _game.Restart(TimeSpan.FromSeconds(UnlockSeconds + 600));
        ReturnToCity();
        OpenPanel();
        Assert.Equal([ChestSlotState.Done, ChestSlotState.InProgress], [Slot(0).SlotState, Slot(1).SlotState]);
        Assert.False(Stored.ChestSlots[1].IsQueued.Value);
        AssertUnlocksUntil(1, firstStart.AddSeconds(2 * UnlockSeconds));

        // The finished chest opens from its slot; a new chest won into it waits behind the second.
        _game.Click(Slot(0));
        CloseCards();
        WinLevel(1, again: true);
        OpenPanel();
        Assert.Equal(ChestSlotState.CanBeQueued, Slot(0).SlotState);
        _game.Click(Slot(0));
        _game.Frames(30);
        _game.Click(Confirmation.PurchaseButton);
        _game.Frames(5);
        _game.Host.Input.Back();
        _game.Frames(30);
        Assert.Equal(ChestSlotState.InQueue, Slot(0).SlotState);

        // The second chest skipped for gems: the queued one starts now rather than at its scheduled time, and a
        // restart 100 s later finds those seconds run, not the whole unlock ahead again.
        Savegame.Resolve<IGemsPersistence>().Gems.Value = 100;
        _game.Click(Slot(1));
        _game.Frames(30);
        var skipped = Now;
        _game.Click(Confirmation.PurchaseButton);
        CloseCards();
        Assert.Equal(FireEmergencyChestSlotUnlockState.Unlocking, Stored.ChestSlots[0].UnlockState.Value);
        Assert.InRange((Stored.ChestSlots[0].UnlockStartedTimestamp - skipped).TotalSeconds, 0, 0.1);
        _game.Restart(TimeSpan.FromSeconds(100));
        ReachCity();
        AssertUnlocksUntil(0, skipped.AddSeconds(UnlockSeconds));
        _game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void Without_the_gold_pass_a_locked_chest_behind_an_unlocking_one_offers_only_the_gem_skip()
    {
        ReachRunningSeason();
        Savegame.Resolve<IGemsPersistence>().Gems.Value = 0;
        WinLevel(1);
        WinLevel(2);
        OpenPanel();
        StartFromConfirmation(0);
        Assert.Equal((ChestSlotState.NotReady, "Waiting"), (Slot(1).SlotState, Slot(1).StateText.Text));

        // Short of the 30 gems, the button opens the shop at its gems and nothing is queued.
        _game.Click(Slot(1));
        _game.Frames(30);
        Assert.StartsWith("Open\n", PurchaseLabel, StringComparison.Ordinal);
        Assert.EndsWith(" 30", PurchaseLabel, StringComparison.Ordinal);
        _game.Click(Confirmation.PurchaseButton);
        _game.Frames(30);
        Assert.True(GameRoot.Resolve<ShopPanelView>().IsShown);
        Assert.False(Stored.ChestSlots[1].IsQueued.Value);
        Assert.Equal(FireEmergencyChestSlotUnlockState.Locked, Stored.ChestSlots[1].UnlockState.Value);
        _game.AssertNoUnexpectedErrors();
    }

    /// <summary>Slot <paramref name="index"/> unlocks, to end at <paramref name="end"/> within the countdown's whole seconds.</summary>
    private void AssertUnlocksUntil(int index, DateTime end)
    {
        Assert.Equal(FireEmergencyChestSlotUnlockState.Unlocking, Stored.ChestSlots[index].UnlockState.Value);
        var left = (end - Now).TotalSeconds;
        Assert.InRange(Feature.ChestSlots[index].RemainingSeconds.Value, left - 6, left + 1);
    }

    private FireEmergencyChestSlotView Slot(int index) =>
        Panel.InventoryView.Children.OfType<FireEmergencyChestSlotView>().Single(s => s.Name == "ChestSlot" + index);

    /// <summary>A new game in which the season runs, announced and put aside, with captain 1 to fight with.</summary>
    private void ReachRunningSeason()
    {
        ReachCity();
        Savegame.Resolve<ITutorialPoolPersistence>()[TutorialType.FireEmergencyTutorial].IsCompleted.Value = true;
        EventCityPlay.OpenTheFeature(_game);
        var season = Level.Resolve<ISeasonPassStateProvider>().SeasonState;
        _game.RunUntil(() => season.Value == SeasonPassState.Active, maxFrames: 60 * 30, what: "with a season running");
        var announcement = GameRoot.Resolve<SeasonPassAnnouncementPanelView>();
        _game.RunUntil(() => announcement.IsShown, what: "with the season announced");
        _game.Advance(TimeSpan.FromSeconds(1));
        _game.Host.Input.Back();
        _game.Advance(TimeSpan.FromSeconds(1));
        Level.Resolve<ICaptainModelPool>().GetCaptain(1).GameItem.AddAmount(1);
        _game.Frames(2);
    }

    /// <summary>Buys the Gold Pass in the sandbox store from the season's bubble and takes its feedback.</summary>
    private void BuyGoldPass()
    {
        _game.RunUntil(() => GameRoot.Resolve<IIapService>().IsInitialized.Value, what: "with the store started");
        _game.Click(Level.Resolve<SeasonPassBubbleController>().View.Button);
        _game.Advance(TimeSpan.FromSeconds(1));
        _game.Click(GameRoot.Resolve<SeasonPassPanelView>().TicketButton);
        _game.Advance(TimeSpan.FromSeconds(1));
        _game.RunUntil(() => _game.VisibleTexts().Contains("$9.99"), what: "with the pass's price shown");
        _game.Click("$9.99");
        _game.Frames(2);
        _game.Click("Buy");
        var season = Level.Resolve<ICurrentSeasonPassProvider>().Current;
        _game.RunUntil(() => season.Value.Single().IsPremium.Value, what: "with the pass bought");
        // The pass's feedback, then its points'.
        var feedback = GameRoot.Resolve<GameItemFeedbackPanelView>();
        var last = string.Empty;
        for (var shown = 0; shown < 2; shown++)
        {
            _game.RunUntil(() => feedback.IsShown && feedback.CollectButton.Interactable && feedback.Description.Text != last, what: "the purchase's next feedback");
            last = feedback.Description.Text;
            _game.Advance(TimeSpan.FromSeconds(1));
            _game.Click(feedback.CollectButton);
            _game.Advance(TimeSpan.FromSeconds(1));
        }

        _game.Host.Input.Back();
        _game.Advance(TimeSpan.FromSeconds(1));
        Assert.True(Level.Resolve<IFireEmergencyChestQueueModel>().IsQueuingEnabled.Value);
    }

    /// <summary>Starts the chest of slot <paramref name="index"/> from its confirmation and closes it again.</summary>
    private void StartFromConfirmation(int index)
    {
        _game.Click(Slot(index));
        _game.Frames(30);
        Assert.Equal("Start unlocking", PurchaseLabel);
        _game.Click(Confirmation.PurchaseButton);
        _game.Frames(5);
        Assert.True(Confirmation.IsShown);
        Assert.Equal(FireEmergencyChestSlotUnlockState.Unlocking, Stored.ChestSlots[index].UnlockState.Value);
        _game.Host.Input.Back();
        _game.Frames(30);
        Assert.False(Confirmation.IsShown);
    }

    /// <summary>Wins <paramref name="level"/> with captain 1 by clicks and puts its chest in a slot.</summary>
    private void WinLevel(int level, bool again = false)
    {
        if (again)
            Stored.CurrentLevel.Value = level;
        if (!Panel.IsShown)
            OpenPanel();
        var item = Panel.ListView.Content.Children.Single(c => c.Name == "FireEmergencyLevel" + level);
        Panel.ListView.ScrollTo(item, 0);
        _game.Frames(2);
        _game.Click(item);
        _game.Frames(30);
        _game.Click(GameRoot.Resolve<FireEmergencyInfoPanelView>().StartButton);
        _game.Advance(TimeSpan.FromSeconds(2));
        var card = Screen.CaptainList.Content.Children.OfType<CaptainBattleCardView>().Single(static c => c.Name == "CaptainBattleCard1");
        if (!card.SelectedForBattle.IsShown)
            _game.Click(card.Card);
        _game.Click(Screen.StartBattleButton);
        _game.RunUntil(() => Result.IsShown, maxFrames: 60 * 120, what: $"level {level} fought");
        _game.Advance(TimeSpan.FromSeconds(0.5));
        Assert.Equal(level + 1, Stored.CurrentLevel.Value);
        _game.Click(Result.ContinueButton);
        _game.Advance(TimeSpan.FromSeconds(2));
    }

    private void OpenPanel()
    {
        if (Panel.IsShown)
            return;
        _game.Click(GameRoot.Resolve<HudView>().BubbleGroup.Children.Single(static c => c.Name == "FireEmergencyBubble"));
        _game.Frames(30);
        Assert.True(Panel.IsShown, "the panel is not open: " + string.Join(" | ", _game.VisibleTexts()));
    }

    private void CloseCards()
    {
        var cards = GameRoot.Resolve<ChestCardFeedbackPanelView>();
        _game.RunUntil(() => cards.IsShown, what: "the chest's cards");
        while (cards.IsShown)
        {
            _game.Click(cards.TapArea);
            _game.Frames(60);
        }
    }

    private void ReachCity()
    {
        _game.RunUntil(() => _game.InCity && !_game.Host.Engine.Scenes.IsBusy, what: "in the city");
        _game.Frames(5);
    }

    /// <summary>Back after a long time away: the city, and the crews' earnings meanwhile collected.</summary>
    private void ReturnToCity()
    {
        ReachCity();
        _game.RunUntil(() => _game.VisibleTexts().Contains("Welcome back!"), maxFrames: 60 * 10, what: "the earnings while away");
        // Continue shows once the offer to double has stood a few seconds.
        _game.RunUntil(() => _game.VisibleTexts().Contains("Continue"), maxFrames: 60 * 10, what: "the earnings' Continue");
        _game.Click("Continue");
        _game.Advance(TimeSpan.FromSeconds(1));
    }
}
