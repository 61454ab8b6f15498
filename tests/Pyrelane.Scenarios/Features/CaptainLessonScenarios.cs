using Pyrelane.Driver;
using Pyrelane.Foundation.Scopes;
using Pyrelane.Game.Captains.Figures;
using Pyrelane.Game.Captains.Models;
using Pyrelane.Game.Captains.Tab;
using Pyrelane.Game.Chests.Panels;
using Pyrelane.Game.Chests.Shop;
using Pyrelane.Game.Cities.Settings;
using Pyrelane.Game.Currencies;
using Pyrelane.Game.Economy.CashFlow;
using Pyrelane.Game.FireStation;
using Pyrelane.Game.FireStation.Items;
using Pyrelane.Game.FireStation.Persistence;
using Pyrelane.Game.GameData.Stats;
using Pyrelane.Game.Operations;
using Pyrelane.Game.Presentation.Hud;
using Pyrelane.Game.Shell.Flags;
using Pyrelane.Game.Shell.Panels;
using Pyrelane.Game.Shell.Scenes;
using Pyrelane.Game.Shop.Panel;
using Pyrelane.Game.Tutorial.Interface;
using Pyrelane.Game.TutorialState;

namespace Pyrelane.Scenarios.Features;

/// <summary>
/// The captain lesson, played by clicking where the chief points: after the rate-us prompt and enough upgrades it
/// opens the shop's chests, where the first chest is free, shows its cards, brings the camera to the first garage and
/// has captain 1 put to work there, with the move confirmed when it works elsewhere and only praise when it already
/// runs a garage. A lesson cut short comes back from its start at the next start, after the start-up popups.
/// </summary>
public sealed class CaptainLessonScenarios : IDisposable
{
    private readonly GameDriver _game = new(seed: 43);

    public void Dispose() => _game.Dispose();

    private IScope GameRoot => _game.Host.SceneScope((int)SceneIndex.GameRoot)!;

    private IScope Savegame => _game.Host.SceneScope((int)SceneIndex.Savegame)!;

    private IScope Level => _game.Host.SceneScope(CityConfig.LevelScene(0))!;

    private ICaptainModelPool Captains => Level.Resolve<ICaptainModelPool>();

    private ITutorialPersistence Lesson => Savegame.Resolve<ITutorialPoolPersistence>()[TutorialType.CaptainTutorial];

    private TutorialDialogView Dialog => Level.Resolve<TutorialDialogController>().View;

    private ChestConfirmationPanelView Confirmation => GameRoot.Resolve<ChestConfirmationPanelView>();

    private ChestCardFeedbackPanelView Cards => GameRoot.Resolve<ChestCardFeedbackPanelView>();

    private static readonly AreaId _garage = new(1, AreaType.Garage);

    [Fact]
    public void After_rate_us_and_the_upgrades_the_free_chest_is_opened_and_captain_1_goes_to_work_in_the_garage()
    {
        ReachLessonStart();
        Assert.Contains("Good work so far! A station runs even better with a captain in charge.", _game.VisibleTexts());
        var gems = Level.Resolve<IGemsPersistence>().Gems.Value;
        var fireIncome = Level.Resolve<IFireStationStatsModelPool>().GetStatsModel(1).GetStat(StatType.ResolutionIncome).CurrentValue;
        var incomeBefore = fireIncome.Value;
        ContinueDialog(pages: 2);

        _game.TapArrow();
        _game.Frames(30);
        var card = Level.Resolve<IChestShopItemViewPool>().GetViewByIgpId(2);
        Assert.True(card.IsShown);
        Assert.Equal("FREE", card.PriceText);
        _game.TapArrow();
        _game.Frames(30);
        Assert.True(Confirmation.IsShown);
        Assert.Equal("Free", Confirmation.PurchaseButton.Label!.Text);
        Assert.EndsWith(" 9", Confirmation.TotalAmountText.Text, StringComparison.Ordinal);
        _game.TapArrow();
        _game.Frames(5);
        // A tap on the opening's cover brings the cards before the chest's own card moment.
        _game.Click(Confirmation.BlockingOverlay);
        _game.RunUntil(() => Cards.IsShown, what: "the cards");
        Assert.Equal("1/2", Cards.CounterText.Text);
        Assert.True(Cards.NewBadge.IsShown);
        var presentation = Level.Resolve<ChestCardFeedbackPanelController>();
        Assert.True(presentation.IsRevealing);
        _game.Click(Cards.TapArea);
        Assert.False(presentation.IsRevealing);
        Assert.Equal("1/2", Cards.CounterText.Text);
        _game.Click(Cards.TapArea);
        _game.Frames(2);
        Assert.Equal("2/2", Cards.CounterText.Text);
        _game.Click(Cards.TapArea);
        _game.Click(Cards.TapArea);
        _game.Frames(30);
        Assert.False(Cards.IsShown);
        Assert.Equal(gems, Level.Resolve<IGemsPersistence>().Gems.Value);

        _game.RunUntil(() => Dialog.IsShown, what: "the chief on the cards");
        ContinueDialog();
        _game.TapArrow();
        _game.RunUntil(() => !GameRoot.Resolve<ShopPanelView>().IsShown, what: "the shop closed");
        PlayAssignment();
        _game.RunUntil(() => Dialog.IsShown, what: "the chief's last words");
        ContinueDialog();
        _game.Frames(5);

        var captain = Captains.GetCaptain(1);
        Assert.True(Lesson.IsCompleted.Value);
        Assert.Same(captain, Captains.ObserveAssignedAtCurrentGameLevel(_garage).Value.Single());
        // Captain 1 makes the garage's fire calls pay more, in the station's stat and in its cash-flow figures.
        var factor = Level.Resolve<ICityCashFlowProvider>().FireStationCashFlowProviders[1]
            .CaptainEffectResolutionIncomeBoostProvider.GetResolutionIncomeBoost(IncidentType.Fire);
        Assert.Equal(1 + captain.Effect.BonusFactor.Value, factor.Value, 9);
        Assert.Equal(incomeBefore * (1 + captain.Effect.BonusFactor.Value), fireIncome.Value, 6);
        Assert.True(GameRoot.Resolve<HudView>().RightColumn.Children.Single(c => c.Name == "CaptainsButton").IsShown);
        Assert.True(GameRoot.Resolve<Game.FireStation.Panels.AreaInfoPanelView>().CaptainTab.CaptainGroupView.ScrollRect.Scrollable);
        _game.Advance(TimeSpan.FromSeconds(5));
        Assert.Contains(Level.Resolve<CaptainSpawner>().Controllers, c => c.Assignment.CaptainId == 1);

        _game.Restart();
        _game.RunUntil(() => _game.InCity && !_game.Host.Engine.Scenes.IsBusy, what: "back in the city");
        _game.Frames(120);
        Assert.True(Lesson.IsCompleted.Value);
        Assert.False(Dialog.IsShown);
        _game.AssertNoUnexpectedErrors();
    }

    private void PlayAssignment()
    {
        // The camera flies to the garage; the arrow then points at it, at its captain tab and at captain 1's button.
        _game.TapArrow(maxFrames: 900);
        _game.Frames(30);
        _game.TapArrow();
        _game.Frames(10);
        // The list holds still under the arrow while the lesson runs.
        var list = GameRoot.Resolve<Game.FireStation.Panels.AreaInfoPanelView>().CaptainTab.CaptainGroupView.ScrollRect;
        Assert.False(list.Scrollable);
        _game.TapArrow();
        _game.Frames(10);
    }

    [Fact]
    public void Captain_1_working_elsewhere_is_moved_with_the_confirmation_and_one_already_in_a_garage_is_only_praised()
    {
        var captain = ReachLessonStart(before: captains =>
        {
            var rosa = captains.GetCaptain(1);
            rosa.GameItem.AddAmount(1);
            captains.Assign(new AreaId(1, AreaType.Lobby), rosa);
        });
        PlayToTheGarage();
        _game.TapArrow(maxFrames: 900);
        _game.Frames(30);
        _game.TapArrow();
        _game.Frames(10);
        _game.TapArrow();
        _game.Frames(30);
        var question = GameRoot.Resolve<CaptainAssigmentConfirmationPanelView>();
        Assert.True(question.IsShown);
        Assert.Contains("Lobby", question.Description.Text, StringComparison.Ordinal);
        _game.TapArrow();
        _game.RunUntil(() => Dialog.IsShown, what: "the chief's last words");
        ContinueDialog();
        Assert.Equal(_garage, captain.Assignment.Value.Single().AreaId);
        Assert.True(Lesson.IsCompleted.Value);

        // A new game whose captain 1 already runs a garage hears dialogs 2 and 3 after the camera and assigns nothing.
        Lesson.IsCompleted.Value = false;
        Savegame.Resolve<IOccursOncePersistence>().TutorialChestOpened.Value = false;
        _game.Restart();
        ReachLessonStart();
        PlayToTheGarage();
        _game.RunUntil(() => Dialog.IsShown, maxFrames: 900, what: "the chief's praise");
        Assert.Contains("Rosa Brandt is already running a garage here. Well chosen!", _game.VisibleTexts());
        ContinueDialog();
        _game.RunUntil(() => Dialog.IsShown, what: "the chief's last words");
        ContinueDialog();
        Assert.True(Lesson.IsCompleted.Value);
        Assert.False(GameRoot.Resolve<Game.FireStation.Panels.AreaInfoPanelView>().IsShown);
        _game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void A_captain_lesson_cut_short_at_the_free_chest_comes_back_at_the_next_start_without_another_upgrade()
    {
        ReachLessonStart();
        ContinueDialog(pages: 2);
        _game.TapArrow();
        _game.Frames(30);
        var card = Level.Resolve<IChestShopItemViewPool>().GetViewByIgpId(2);
        Assert.Equal("FREE", card.PriceText);
        // The player quits with the arrow on the free chest, and is away long enough to be welcomed back.
        _game.Restart(TimeSpan.FromHours(2));
        _game.RunUntil(() => _game.InCity && !_game.Host.Engine.Scenes.IsBusy, what: "back in the city");
        var panels = Level.Resolve<IOpenedPanelProvider>();
        var popupsSeen = 0;
        for (var popup = 0; popup < 5 && !Dialog.IsShown; popup++)
        {
            _game.RunUntil(() => Dialog.IsShown || panels.AnyPanelsOpen.Value, maxFrames: 900, what: "a popup or the lesson");
            Assert.False(Dialog.IsShown && panels.AnyPanelsOpen.Value, "the lesson began over a popup");
            if (Dialog.IsShown)
                break;
            popupsSeen++;
            _game.Frames(60);
            _game.Host.Input.Back();
            _game.Frames(10);
        }

        Assert.True(popupsSeen > 0, "no start-up popup came before the lesson");
        Assert.False(panels.AnyPanelsOpen.Value);
        Assert.Contains("Good work so far! A station runs even better with a captain in charge.", _game.VisibleTexts());
        Assert.False(Lesson.IsCompleted.Value);

        // From its first dialog the lesson plays through again, the chest it points at still free.
        ContinueDialog(pages: 2);
        _game.TapArrow();
        _game.Frames(30);
        Assert.Equal("FREE", card.PriceText);
        var gems = Level.Resolve<IGemsPersistence>().Gems.Value;
        _game.TapArrow();
        _game.Frames(30);
        Assert.Equal("Free", Confirmation.PurchaseButton.Label!.Text);
        _game.TapArrow();
        _game.RunUntil(() => Cards.IsShown, maxFrames: 300, what: "the cards");
        while (Cards.IsShown)
        {
            _game.Click(Cards.TapArea);
            _game.Frames(5);
        }

        Assert.Equal(gems, Level.Resolve<IGemsPersistence>().Gems.Value);
        _game.RunUntil(() => Dialog.IsShown, what: "the chief on the cards");
        ContinueDialog();
        _game.TapArrow();
        _game.RunUntil(() => !GameRoot.Resolve<ShopPanelView>().IsShown, what: "the shop closed");
        PlayAssignment();
        _game.RunUntil(() => Dialog.IsShown, what: "the chief's last words");
        ContinueDialog();
        _game.Frames(5);
        Assert.True(Lesson.IsCompleted.Value);
        Assert.True(Captains.AnyCaptainsOwned.Value);
        Assert.Same(Captains.GetCaptain(1), Captains.ObserveAssignedAtCurrentGameLevel(_garage).Value.Single());
        _game.AssertNoUnexpectedErrors();
    }

    [Fact]
    public void A_captain_lesson_cut_short_after_its_chest_was_opened_comes_back_without_giving_the_chest_again()
    {
        ReachLessonStart();
        OpenTheFreeChest();

        // The player quits while the chief speaks of the cards, the chest's cards already in the collection.
        _game.RunUntil(() => Dialog.IsShown, what: "the chief on the cards");
        var cards = Captains.Captains.ToDictionary(static c => c.Name, static c => c.GameItem.Amount.Value);
        var gems = Level.Resolve<IGemsPersistence>().Gems.Value;
        _game.Frames(60 * 12);
        _game.Restart();
        _game.RunUntil(() => _game.InCity && !_game.Host.Engine.Scenes.IsBusy, what: "back in the city");
        var panels = Level.Resolve<IOpenedPanelProvider>();
        for (var popup = 0; popup < 5 && !Dialog.IsShown; popup++)
        {
            _game.RunUntil(() => Dialog.IsShown || panels.AnyPanelsOpen.Value, maxFrames: 900, what: "a popup or the lesson");
            if (Dialog.IsShown)
                break;
            _game.Frames(60);
            _game.Host.Input.Back();
            _game.Frames(10);
        }

        Assert.False(panels.AnyPanelsOpen.Value);
        Assert.False(Lesson.IsCompleted.Value);

        // From its first dialog it goes straight to the garage: no shop, no free chest, no second set of cards.
        ContinueDialog(pages: 2);
        _game.Frames(30);
        Assert.False(GameRoot.Resolve<ShopPanelView>().IsShown);
        // The camera flies to the garage; the arrow then leads to captain 1's button there.
        _game.TapArrow(maxFrames: 900);
        for (var tap = 0; tap < 4 && !Dialog.IsShown; tap++)
        {
            _game.Frames(30);
            if (!Dialog.IsShown)
                _game.TapArrow();
        }

        _game.RunUntil(() => Dialog.IsShown, what: "the chief's last words");
        ContinueDialog();
        _game.Frames(5);
        Assert.True(Lesson.IsCompleted.Value);
        Assert.Equal(cards, Captains.Captains.ToDictionary(static c => c.Name, static c => c.GameItem.Amount.Value));
        Assert.Equal(gems, Level.Resolve<IGemsPersistence>().Gems.Value);
        Assert.Same(Captains.GetCaptain(1), Captains.ObserveAssignedAtCurrentGameLevel(_garage).Value.Single());
        _game.AssertNoUnexpectedErrors();
    }

    /// <summary>From the lesson's first dialog through the shop to the free chest, opened and its cards tapped through.</summary>
    private void OpenTheFreeChest()
    {
        ContinueDialog(pages: 2);
        _game.TapArrow();
        _game.Frames(30);
        _game.TapArrow();
        _game.Frames(30);
        _game.TapArrow();
        _game.RunUntil(() => Cards.IsShown, maxFrames: 300, what: "the cards");
        while (Cards.IsShown)
        {
            _game.Click(Cards.TapArea);
            _game.Frames(5);
        }
    }

    /// <summary>From the lesson's first dialog through the chest and its cards to the camera at the garage.</summary>
    private void PlayToTheGarage()
    {
        OpenTheFreeChest();
        _game.RunUntil(() => Dialog.IsShown, what: "the chief on the cards");
        ContinueDialog();
        _game.TapArrow();
    }

    /// <summary>
    /// The first city after the rate-us prompt with upgrades up to the lesson's thresholds, then one more upgrade, which
    /// begins the lesson (a game already past them begins it by itself); <paramref name="before"/> sets the captains up
    /// first. Returns captain 1.
    /// </summary>
    private ICaptainModel ReachLessonStart(Action<ICaptainModelPool>? before = null)
    {
        _game.RunUntil(() => _game.InCity && !_game.Host.Engine.Scenes.IsBusy, what: "in the city");
        _game.Frames(5);
        before?.Invoke(Captains);
        Savegame.Resolve<IOccursOncePersistence>().RateUsShownAtLeastOnce.Value = true;
        // The first event city's lesson follows these upgrades; it is played in the event cities' own scenarios.
        Savegame.Resolve<ITutorialPoolPersistence>()[TutorialType.FirstEventCityUnlockTutorial].IsCompleted.Value = true;
        var needed = TutorialUnlockConfig.Shipped.TryGetUpgradeCountUnlockCondition(TutorialUnlockType.CaptainTutorial).TotalUpgradesCount;
        var total = Level.Resolve<IAreaUpgradesCountModel>().GetTotalItemUpgrades(Game.Cities.CityId.IdleCity);
        // The later stations' items stand for the half hour of play before; the lesson waits for the player's next upgrade.
        var records = Level.Resolve<IFireStationPersistencePool>();
        var tables = Level.Resolve<Game.GameData.Cities.ICityDataProvider>().GetCityData(Game.Cities.CityId.IdleCity);
        foreach (var id in tables.FireStationData.GetFireStationIds().OrderDescending())
        {
            foreach (var (area, record) in records.GetFireStationPersistence(Game.Cities.CityId.IdleCity, id).Areas)
            {
                foreach (var item in record.Items)
                {
                    var max = tables.GetItemData(area).GetItemMaxLevel(item.ItemId);
                    while (total.Value < needed && item.Level.Value < max)
                        item.Level.Value++;
                }
            }
        }

        _game.Frames(60);
        // That many upgrades bring the cat rescue's invitation first; the player puts it aside.
        if (_game.VisibleTexts().Contains("Find cats"))
        {
            _game.Host.Input.Back();
            _game.Frames(60);
        }

        Assert.True(total.Value >= needed, $"{total.Value} upgrades of {needed}");
        // A game already past the thresholds (one whose lesson was undone) begins it without another upgrade.
        if (total.Value == needed)
        {
            Assert.False(Dialog.IsShown, "the lesson began before the player's own upgrade");
            Upgrade(1);
        }

        _game.RunUntil(() => Dialog.IsShown, what: "the captain lesson");
        return Captains.GetCaptain(1);
    }

    /// <summary>Buys <paramref name="count"/> upgrades of the first station's cheapest items, with cash given for them.</summary>
    private void Upgrade(int count)
    {
        var items = Level.Resolve<IFireStationModels>().GetFireStation(1).UpgradeableItemPool;
        var cash = Level.Resolve<ICashPersistence>().Cash;
        for (var i = 0; i < count; i++)
        {
            var item = items.GetAllUpgradeableItems()
                .Where(x => !x.IsPremium && !x.LevelModel.IsMaxLevel.Value && x.UpgradeModel.AllUnlockRequirementsReached.Value)
                .MinBy(x => x.UpgradeModel.Cost.Value)!;
            cash.Value += item.UpgradeModel.Cost.Value;
            item.UpgradeModel.Upgrade();
            _game.Frames(2);
        }
    }

    private void ContinueDialog(int pages = 1)
    {
        for (var i = 0; i < pages; i++)
        {
            _game.Click(Dialog.ContinueButton);
            _game.Frames(70);
        }
    }
}
